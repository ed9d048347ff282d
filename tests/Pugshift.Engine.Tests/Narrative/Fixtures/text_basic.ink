Hello, world.
   Leading spaces are dropped.
Inner    runs   of	spaces collapse.
Trailing spaces go too.    

A line after a blank one.
-> END
