// The search limits, the interpreter and the terminal are static.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
