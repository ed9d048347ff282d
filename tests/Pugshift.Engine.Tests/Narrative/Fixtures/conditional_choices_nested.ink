VAR mood = 1
-> talk
=== talk
{mood > 0:
  * [Smile] Smiled.
    ~ mood++
    -> after
  * [Frown] Frowned.
    ~ mood--
    -> after
- else:
  * [Sulk] Sulked.
    -> after
}
- (after) Mood {mood}.
{talk < 3: -> talk}
-> END
