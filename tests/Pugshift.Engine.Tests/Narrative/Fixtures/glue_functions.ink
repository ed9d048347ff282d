The sum is {add(2, 3)}.
Hello {name()} and friends.
Before call
~ say_hi()
after call.
-> END
=== function add(a, b)
~ return a + b
=== function name()
    Pug
=== function say_hi()
<> hi <>
