VAR hp = 10
VAR name = "pug"
~ hp = 9
~ hp = 8
Line one.
~ hp = 8
~ name = "dog"
Line two.
* [Hit]
  ~ hp = hp - 5
  ~ hp = hp + 5
  Same hp.
- ~ name = "pug"
Done.
-> END
