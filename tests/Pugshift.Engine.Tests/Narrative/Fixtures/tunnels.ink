Begin.
-> greet -> chat -> farewell ->
Back on the main line.
-> outer ->
-> END
=== greet
Hello.
->->
=== chat
Chatting.
-> greet ->
Chatted.
->->
=== farewell
Bye.
->->
=== outer
Outer start.
->-> away
=== away
Diverted away from the tunnel return.
-> END
