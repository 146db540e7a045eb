using Grillside.Game.Platform;

namespace Grillside.Desktop.Share;

/// <summary>One action the desktop share sheet offers. Targets run on the main thread, inside a click.</summary>
internal abstract class ShareTarget
{
    /// <summary>The identifier a request names to restrict the sheet to this target.</summary>
    public abstract string Id { get; }

    /// <summary>The button's caption.</summary>
    public abstract string Label { get; }

    /// <summary>Whether this desktop can do it at all (checked once, when the sheet is made).</summary>
    public virtual bool IsAvailable => true;

    /// <summary>Whether it has something to work on in this request.</summary>
    public abstract bool Accepts(ShareRequest request);

    public abstract ShareOutcome Run(ShareRequest request);

    protected static bool HasFile(ShareRequest request) => request.FilePath is { } path && File.Exists(path);
}
