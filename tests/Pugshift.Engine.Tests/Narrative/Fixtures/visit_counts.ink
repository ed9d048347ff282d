-> hub
=== hub
Hub visit {hub}.
{hub > 1: Back again.}
* [Left] -> left
* [Right] -> right
* [Stop] -> finish
=== left
Left {left}.
-> hub
=== right
= first
Right first {right.first} {first}.
-> hub
=== finish
Left {left} times, right {right.first}, hub {hub}.
-> END
