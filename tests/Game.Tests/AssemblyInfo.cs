// The engine's clocks, input and scene are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
