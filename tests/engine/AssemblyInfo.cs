// The running game is one static Runtime.Current, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
