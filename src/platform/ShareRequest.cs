namespace Grillside.Game.Platform;

/// <summary>
/// What to share, built step by step and then opened on a share sheet: one file by full path, a
/// subject, a text, a result handler and, optionally, the one target the sheet is restricted to.
/// Each setter returns the request so a share reads as one chain.
/// </summary>
public sealed class ShareRequest(IShareSheet sheet)
{
    public string? FilePath { get; private set; }

    public string? Subject { get; private set; }

    public string? Text { get; private set; }

    public ShareResultHandler? Handler { get; private set; }

    /// <summary>The only target the sheet may offer, or null for every target.</summary>
    public string? Target { get; private set; }

    public ShareRequest SetCallback(ShareResultHandler handler)
    {
        Handler = handler;
        return this;
    }

    public ShareRequest AddFile(string path)
    {
        FilePath = path;
        return this;
    }

    public ShareRequest SetSubject(string subject)
    {
        Subject = subject;
        return this;
    }

    public ShareRequest SetText(string text)
    {
        Text = text;
        return this;
    }

    public ShareRequest AddTarget(string target)
    {
        Target = target;
        return this;
    }

    /// <summary>Opens the sheet with this request.</summary>
    public void Share() => sheet.Open(this);
}
