-> loop
=== loop
= roll
{~a|b|c|d}
{shuffle once|{~!x|y|z}}
{loop.roll < 12:
    + [Again] -> roll
- else:
    + [Stop] -> END
}
