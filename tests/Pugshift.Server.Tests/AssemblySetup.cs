// The suite runs one test at a time, as the game's do; each test still gets a database of its own.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
