-> loop
=== loop
{~Heads|Tails}
{~one|two|three|four|five}
{loop < 16:
    + [Again] -> loop
- else:
    + [Stop] -> END
}
