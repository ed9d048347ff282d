VAR target = -> place_a
-> target
=== place_a
At A.
~ target = -> place_b
-> go(target)
=== place_b
At B.
-> go(-> place_c)
=== place_c
At C, done.
-> END
=== go(-> where)
Going.
-> where
