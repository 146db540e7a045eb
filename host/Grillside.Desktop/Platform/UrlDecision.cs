namespace Grillside.Desktop.Platform;

/// <summary>What to do with a link: open <paramref name="Target"/>, or refuse it for <paramref name="Refusal"/>.</summary>
public sealed record UrlDecision(string? Target, string? Refusal)
{
    public bool Allowed => Target is not null;

    public static UrlDecision Open(string target) => new(target, null);

    public static UrlDecision Refuse(string reason) => new(null, reason);
}
