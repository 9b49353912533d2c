// The engine's clocks, input and scene and raylib's one window are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
