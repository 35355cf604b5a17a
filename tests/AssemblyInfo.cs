// The engine and the game's singletons exist once per process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
