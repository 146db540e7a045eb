using Grillside.Game.Platform;

namespace Grillside.Desktop.Tests.Share;

/// <summary>A toast that only keeps what it was asked to show.</summary>
internal sealed class RecordingToast : IToast
{
    public List<string> Shown { get; } = [];

    public void Show(string message) => Shown.Add(message);
}
