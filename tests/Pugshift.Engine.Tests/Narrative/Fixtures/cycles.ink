-> loop
=== loop
{&Mon|Tue|Wed}
{loop < 5:
    + [Next] -> loop
}
+ [Stop] -> END
