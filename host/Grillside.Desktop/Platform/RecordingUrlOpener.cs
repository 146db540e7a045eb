using Grillside.Engine.Diagnostics;

namespace Grillside.Desktop.Platform;

/// <summary>
/// A testing aid that opens nothing: each address that passed the policy is appended, one a line,
/// to a file (<c>--links-to</c>), so a run in a test window never starts a browser.
/// </summary>
public sealed class RecordingUrlOpener(string path, Log log) : IUrlOpener
{
    public bool Open(string url)
    {
        try
        {
            File.AppendAllText(path, url + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not record the link in '{path}': {e.Message}");
            return false;
        }
    }
}
