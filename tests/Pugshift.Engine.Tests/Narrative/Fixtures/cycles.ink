-> loop
=== loop
{&Mon|Tue|Wed}
{loop < 5:
    + [Again] -> loop
- else:
    + [Stop] -> END
}
