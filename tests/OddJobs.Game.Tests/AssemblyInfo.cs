// One world runs in a process at a time, so tests that start worlds take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
