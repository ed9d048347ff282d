Not played: the run starts at a knot.
-> END
=== greet(name, times)
Hello {name}, {times} times.
-> more
= more
More.
-> END
