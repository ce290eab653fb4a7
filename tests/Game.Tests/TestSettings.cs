// The game keeps process-wide singletons (the profile, the level status, the current world), so
// tests that build worlds run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
