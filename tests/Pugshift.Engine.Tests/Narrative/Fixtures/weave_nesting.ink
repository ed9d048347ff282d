Outer.
* A
  ** A1
     Deep A1.
  ** A2
  -- Inner gather.
* B
  B text.
- Outer gather.
* C
* D
- End.
-> END
