namespace Grillside.Desktop.Tests.Support;

/// <summary>
/// Tests that count what their own thread allocates run with nothing else in the test process: xUnit runs
/// a collection that disables parallelization after all the others, on its own. Side by side with the
/// rest, one frame in a few runs showed about 8 KB drawn from the in-process window that no run alone
/// (nor one with a collection forced every 20 ms beside it) ever showed.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneInProcess
{
    public const string Name = "alone in the test process";
}
