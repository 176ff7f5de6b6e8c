// There is one current stage in a process, so tests that open one take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
