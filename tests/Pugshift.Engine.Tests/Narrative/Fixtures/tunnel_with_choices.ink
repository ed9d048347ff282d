Start.
-> ask ->
Back with {answer}.
-> END
VAR answer = ""
=== ask
Question?
* Yes
  ~ answer = "yes"
* No
  ~ answer = "no"
- ->->
