// Scene components keep class-wide Instance references, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
