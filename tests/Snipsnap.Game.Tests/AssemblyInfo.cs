// The game's managers are static: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
