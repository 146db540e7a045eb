namespace Grillside.Desktop.Tests.Support;

/// <summary>
/// Marks a test class whose tests together take a while (games played through whole levels): such
/// classes start first (<see cref="LongestFirst"/>), so that the short ones fill in beside them instead of
/// a long one starting last. A scheduling hint only: nothing is timed or checked against it.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class LongRunningAttribute(int typicalSeconds) : Attribute
{
    /// <summary>About how long the class's tests take together on a busy machine, in seconds.</summary>
    public int TypicalSeconds { get; } = typicalSeconds;
}
