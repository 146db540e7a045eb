using Grillside.Desktop.Platform;
using Grillside.Desktop.Share;

namespace Grillside.Desktop.Tests.Share;

internal sealed class RecordingClipboard : IClipboard
{
    public string? Text { get; private set; }

    public bool SetText(string text)
    {
        Text = text;
        return true;
    }
}

/// <summary>Records files it is asked to open instead of starting a viewer.</summary>
internal sealed class RecordingFileOpener(bool available = true, bool starts = true) : IFileOpener
{
    public List<string> Opened { get; } = [];

    public bool IsAvailable => available;

    public bool Open(string path)
    {
        Opened.Add(path);
        return starts;
    }
}

/// <summary>Records links instead of starting the system's opener.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
