~ temp count = 1
Count {count}.
-> knot_a(count)
=== knot_a(n)
~ temp count = n + 10
In knot, count {count}, n {n}.
~ count = count * 2
Now {count}.
-> END
