using System.Diagnostics;
using Grillside.Engine.Diagnostics;

namespace Grillside.Desktop.Platform;

/// <summary>
/// Opens addresses with the desktop's own opener (xdg-open on Linux, open on macOS, explorer on
/// Windows). The address is passed as a single argument with no shell in between, so nothing in it
/// is ever interpreted as a command.
/// </summary>
public sealed class SystemUrlOpener(Log log) : IUrlOpener
{
    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";

    public bool Open(string url)
    {
        try
        {
            var start = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e)
        {
            log.Write($"Could not start '{OpenerProgram}' to open a link: {e.Message}");
            return false;
        }
    }
}
