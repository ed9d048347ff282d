VAR hp = 3
VAR alive = true
You are {alive: alive|dead}.
HP {hp > 2: high|low}, {hp < 0: negative}.
{alive and hp > 1: Strong.} {not alive: Gone.}
{hp == 3 or hp == 4: Three or four.}
-> END
