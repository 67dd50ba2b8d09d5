// The engine keeps its state in statics (the runtime, the content folder), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
