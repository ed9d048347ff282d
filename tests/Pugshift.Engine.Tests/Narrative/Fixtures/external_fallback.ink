EXTERNAL ext_missing(x)
Result {ext_missing(4)}.
-> END
=== function ext_missing(x)
~ return x * 100
