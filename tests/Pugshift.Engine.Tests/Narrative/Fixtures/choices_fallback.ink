-> room
=== room
Room {room}.
* [Take key] -> room
* [Take map] -> room
* -> gone
=== gone
Nothing left.
-> fallback_text
=== fallback_text
* [Only choice] -> fallback_text
* ->
  Fallback with text.
  -> END
