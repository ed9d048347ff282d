The pug says {bark(2)} loudly.
{describe("hat")}
Done {nothing()}.
-> END
=== function bark(times)
{times > 0:
    woof<>
    {times > 1: , <>}
    ~ bark(times - 1)
}
=== function describe(thing)
A fine {thing}.
=== function nothing()
~ return
