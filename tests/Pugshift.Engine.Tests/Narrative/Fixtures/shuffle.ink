-> loop
=== loop
{~Heads|Tails}
{~one|two|three|four|five}
{loop < 8:
    + [Again] -> loop
}
+ [Stop] -> END
