Main text.
<- options_a
<- options_b
* Main option
  Main chosen.
- Gathered.
-> END
=== options_a
Thread A text.
* A option
  Chose A.
  -> END
=== options_b
* B option
  Chose B.
  -> END
