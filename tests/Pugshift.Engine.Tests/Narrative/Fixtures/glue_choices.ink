I looked <>
* [around]
  <> around the room.
* [up] up at the sky.
- Then I <>
{true: left|stayed}.
-> END
