// The running game is one static Runtime, so tests of one assembly take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
