namespace Grillside.Desktop.Replay;

/// <summary>
/// One outside answer as the game received it, in order: the frame it came in (-1 before the first), the
/// question, and the answer: a flag, numbers and texts whose meaning the question gives, or the failure
/// the service threw (its exception's type name and message).
/// </summary>
internal sealed record TapeEntry(int Frame, OutsideQuestion Question)
{
    public bool Flag { get; init; }
    public long Number { get; init; }
    public long Second { get; init; }
    public string Text { get; init; } = "";
    public IReadOnlyList<string> Texts { get; init; } = [];
    public string? FailureType { get; init; }
    public string FailureMessage { get; init; } = "";
}
