// Each engine, the state behind the static facades and the game's singletons belong to the thread
// that made them, so test classes run side by side, each on its own engine.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
