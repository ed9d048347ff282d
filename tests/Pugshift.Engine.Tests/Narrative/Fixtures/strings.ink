VAR a = "pug"
VAR b = "pugs"
{a == "pug"} {a == b} {a != b}
{b ? "ug"} {b !? "cat"}
{a + " and " + b}
~ temp t = "{a} is {b}"
Interpolated: {t}.
-> END
