-> main
=== main
Opening.
- (loop)
  Loop pass {loop}.
* {loop < 3} [Again] -> loop
* [Leave]
- (after) Gathered after {loop} loops.
{after: Seen after.}
-> END
