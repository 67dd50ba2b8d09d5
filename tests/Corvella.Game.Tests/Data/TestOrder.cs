// The game keeps its state in statics (the record, the tables), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
