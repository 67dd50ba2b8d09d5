// The engine and the game keep one runtime per process, so games in tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
