-> loop
=== loop
{!First time|Second time|Last time}
[{!only once}]
{loop < 4:
    + [Again] -> loop
- else:
    + [Stop] -> END
}
