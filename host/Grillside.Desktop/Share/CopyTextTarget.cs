using Grillside.Game.Platform;

namespace Grillside.Desktop.Share;

/// <summary>Puts the request's text (the store link with it, on the share route) on the clipboard.</summary>
internal sealed class CopyTextTarget(IClipboard clipboard) : ShareTarget
{
    public const string TargetId = "copy-text";

    public override string Id => TargetId;

    public override string Label => "Copy text";

    public override bool Accepts(ShareRequest request) => !string.IsNullOrEmpty(request.Text);

    public override ShareOutcome Run(ShareRequest request) =>
        clipboard.SetText(request.Text!) ? ShareOutcome.Done(ShareResult.Shared) : ShareOutcome.Failed("The text could not be copied.");
}
