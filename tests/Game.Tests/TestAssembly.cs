// Engine state (time, input, the current scene set, singletons) is global, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
