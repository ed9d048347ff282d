-> scene
=== scene
* (opt_a) [A] A.
* (opt_b) [B] B.
* -> out
- (gather) Gather {gather}.
{opt_a: Took A.} {opt_b: Took B.}
{scene < 2:
    -> scene
}
-> END
=== out
Out after {scene} counted visits.
-> END
