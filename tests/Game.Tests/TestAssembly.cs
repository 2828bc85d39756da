// The engine's state is per thread, but the game's own singletons (MonoSingleton, SingletonComponent,
// FixCamera) and a few caches are process-global, so these tests still run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
