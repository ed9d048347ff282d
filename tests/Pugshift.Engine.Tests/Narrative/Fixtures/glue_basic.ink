This line <>
continues here.
And this one
<> joins from the start.
We go to a knot <>
-> next
== next
and glue carries over.
Two glues <> <> in a row.
A<>B
-> END
