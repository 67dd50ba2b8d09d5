// The runtime is static: tests share it and must run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
