// Game tests share static singletons, so they must not run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
