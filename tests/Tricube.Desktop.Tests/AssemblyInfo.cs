// Each test starts the real program under one X server; one at a time keeps them from fighting over it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
