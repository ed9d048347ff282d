{factorial(5)}
{max_of(3, 9)} and {max_of(10, 2)}
~ temp r = double(double(3))
r is {r}.
{is_even(4)} {is_even(7)}
-> END
=== function factorial(n)
{ n <= 1:
  ~ return 1
}
~ return n * factorial(n - 1)
=== function max_of(a, b)
{ a > b:
  ~ return a
- else:
  ~ return b
}
=== function double(x)
~ return x * 2
=== function is_even(x)
~ return x % 2 == 0
