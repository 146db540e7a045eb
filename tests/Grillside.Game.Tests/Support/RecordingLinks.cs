using Grillside.Game.Platform;

namespace Grillside.Game.Tests.Support;

/// <summary>An application whose link opener only records what it was asked to open.</summary>
public sealed class RecordingLinks : IApplicationServices
{
    public List<string> Opened { get; } = [];

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }
}
