using Grillside.Game.Platform;

namespace Grillside.Desktop.Share;

/// <summary>
/// Starts an e-mail in the player's mail program through a mailto: link with the subject and text. A
/// link cannot carry the picture, so the body names the file to attach (its name only: the full path
/// would carry the player's user name to whoever reads the mail). The link goes through the
/// application's link opener and its allow-list; whether a mail is sent is not known.
/// </summary>
internal sealed class EmailTarget(IApplicationServices links, bool openerAvailable) : ShareTarget
{
    public const string TargetId = "email";

    public override string Id => TargetId;

    public override string Label => "E-mail";

    public override bool IsAvailable => openerAvailable;

    public override bool Accepts(ShareRequest request) => !string.IsNullOrEmpty(request.Subject) || !string.IsNullOrEmpty(request.Text) || HasFile(request);

    public override ShareOutcome Run(ShareRequest request) =>
        links.OpenUrl(MailLink(request)) ? ShareOutcome.Done(ShareResult.Undetermined) : ShareOutcome.Failed("The mail program could not be started.");

    /// <summary>"mailto:?subject=…&amp;body=…" with every value percent-encoded.</summary>
    public static string MailLink(ShareRequest request)
    {
        var body = request.Text ?? "";
        if (HasFile(request)) body += (body.Length == 0 || body.EndsWith('\n') ? "" : "\n") + "Picture to attach: " + Path.GetFileName(request.FilePath);
        return "mailto:?subject=" + Uri.EscapeDataString(request.Subject ?? "") + "&body=" + Uri.EscapeDataString(body);
    }
}
