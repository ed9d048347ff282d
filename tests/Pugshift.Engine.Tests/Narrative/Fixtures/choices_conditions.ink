VAR has_key = false
VAR gold = 3
-> door
=== door
At the door.
* {not has_key} [Find key]
  ~ has_key = true
  -> door
* {has_key} [Open door] Opened.
  -> END
* {gold > 5} [Bribe]
  -> END
+ {has_key and gold > 0} [Pay]
  ~ gold--
  -> door
