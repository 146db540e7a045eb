namespace Grillside.Game.Platform;

/// <summary>The notification that a load failed, with its error.</summary>
public sealed class AdFailedToLoadEventArgs(AdLoadError loadError) : EventArgs
{
    public AdLoadError LoadAdError { get; } = loadError;
}
