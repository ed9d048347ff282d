-> loop
=== loop
{Once|Twice|Thrice and on}.
{first|second|}
{loop < 5:
    + [Again] -> loop
- else:
    + [Stop] -> END
}
