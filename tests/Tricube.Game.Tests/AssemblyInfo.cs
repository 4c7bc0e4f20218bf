// The game keeps its shared state in static fields, so its tests run one host at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
