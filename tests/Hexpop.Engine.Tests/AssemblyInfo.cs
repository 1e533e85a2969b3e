// The engine keeps the newest loop in a static; tests that build loops must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
