// A life of the game keeps its state in statics and the window library is not thread-safe, so these tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
