// The window tests each start a game process that renders in software; one at a time keeps them quick and steady.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
