using Grillside.Game.Platform;

namespace Grillside.Desktop.Share;

/// <summary>Hands the picture to the system's image viewer; what the player does there is not known.</summary>
internal sealed class OpenImageTarget(IFileOpener opener) : ShareTarget
{
    public const string TargetId = "open-image";

    public override string Id => TargetId;

    public override string Label => "Open image";

    public override bool IsAvailable => opener.IsAvailable;

    public override bool Accepts(ShareRequest request) => HasFile(request);

    public override ShareOutcome Run(ShareRequest request) =>
        opener.Open(request.FilePath!) ? ShareOutcome.Done(ShareResult.Undetermined) : ShareOutcome.Failed("The picture could not be opened.");
}
