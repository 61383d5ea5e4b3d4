// The game is a set of singletons, so only one can run in a process at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
