A{space()}B
Value: {num()}.
{twice("x")}
-> END
=== function space()
~ return " "
=== function num()
    ~ temp v = 40
    ~ return v + 2
=== function twice(s)
{s}{s}
