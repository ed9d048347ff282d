-> loop
=== loop
= roll
{~a|b|c|d}
{shuffle once|{~!x|y|z}}
{loop.roll < 6:
    + [Again] -> roll
}
+ [Stop] -> END
