// Each test class runs beside the others: every game keeps its run in the session of its own engine context, and
// the current context belongs to the test's own flow of control.
[assembly: CollectionBehavior(DisableTestParallelization = false)]

// The classes that run the real program start first (see SlowFirstOrderer).
[assembly: TestCollectionOrderer("Snipsnap.Game.Tests.Flow.SlowFirstOrderer", "Snipsnap.Game.Tests")]
