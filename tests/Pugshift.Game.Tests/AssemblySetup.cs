// The engine keeps one current world (time, scenes, physics) like the game expects, so the
// engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
