// The game keeps process-wide singletons (profile, save record, audio manager, language), so
// test classes must not run at the same time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
