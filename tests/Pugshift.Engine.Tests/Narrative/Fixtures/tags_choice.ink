VAR level = 2
Pick one.
* Start text #tagA [choice only #tagB] after #tagC
  Picked the first.
* [Option {level} #lvl{level}] Second.
-> END
