// The engine keeps one current context; tests that run frames must not interleave.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
