// The window library keeps one window per process and is not thread-safe: the window tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
