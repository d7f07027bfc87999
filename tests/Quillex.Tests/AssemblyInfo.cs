// Much of the game's state is static, so one game runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
