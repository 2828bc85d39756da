// Each engine and the state behind the static facades belong to the thread that made it, so test
// classes run side by side, each on its own engine.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
