// Each test starts a display and a game of its own; several at once would only slow one another down.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
