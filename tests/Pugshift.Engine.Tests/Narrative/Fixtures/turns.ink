-> start
=== start
Turn {TURNS()}.
{TURNS_SINCE(-> start)} since start, {TURNS_SINCE(-> other)} since other.
+ [Go other] -> other
+ [Stay] -> start
* [Quit] -> END
=== other
Other at turn {TURNS()}.
-> start
