// Each window test runs its games on an X server of its own (Support/XServer), so test classes run side
// by side; the tests that build the game's scenes in this process take turns (Support/InProcessGame).
// Every game renders in software: a few at a time keep a shared machine responsive. The classes that
// play whole levels start first.
[assembly: CollectionBehavior(MaxParallelThreads = 8)]
[assembly: TestCollectionOrderer("Grillside.Desktop.Tests.Support.LongestFirst", "Grillside.Desktop.Tests")]
