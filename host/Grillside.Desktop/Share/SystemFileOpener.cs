using System.Diagnostics;
using Grillside.Desktop.Platform;
using Grillside.Engine.Diagnostics;

namespace Grillside.Desktop.Share;

/// <summary>Opens files with the desktop's own opener (the same program links use), the path as one
/// argument and no shell, so nothing in it is read as a command.</summary>
internal sealed class SystemFileOpener(Log log, Func<string, string?>? environment = null) : IFileOpener
{
    private readonly Func<string, string?> _environment = environment ?? Environment.GetEnvironmentVariable;

    public bool IsAvailable => OpenerInstalled(_environment);

    public bool Open(string path)
    {
        if (!Path.IsPathRooted(path) || !File.Exists(path))
        {
            log.Write($"Share: '{path}' is not a file to open.");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(SystemUrlOpener.OpenerProgram) { UseShellExecute = false };
            start.ArgumentList.Add(path);
            using var process = Process.Start(start);
            log.Write($"Share: opening '{path}' with {SystemUrlOpener.OpenerProgram}.");
            return process is not null;
        }
        catch (Exception e)
        {
            log.Write($"Share: could not start '{SystemUrlOpener.OpenerProgram}' to open a picture: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether the opener program can be found: always on Windows, on the PATH elsewhere.</summary>
    public static bool OpenerInstalled(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows()) return true;
        foreach (var dir in (environment("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, SystemUrlOpener.OpenerProgram))) return true;
        return false;
    }
}
