VAR coins = 5
~ temp local = 1
~ add_to(coins, 10)
~ add_to(local, 2)
Coins {coins}, local {local}.
~ swap_test()
-> END
=== function add_to(ref x, amount)
~ x = x + amount
=== function swap_test()
~ temp a = 1
~ temp b = 2
~ swap(a, b)
a={a} b={b}
=== function swap(ref p, ref q)
~ temp t = p
~ p = q
~ q = t
