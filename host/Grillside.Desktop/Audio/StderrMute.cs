using System.Runtime.InteropServices;

namespace Grillside.Desktop.Audio;

/// <summary>
/// Points the process's standard error at /dev/null until disposed, then restores it: the fallback
/// that keeps native libraries' probe chatter off the terminal when they offer no hook of their own.
/// Does nothing where it cannot (not Unix, or a descriptor call fails).
/// </summary>
internal sealed partial class StderrMute : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private int _saved = -1;

    public StderrMute()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return;
        try
        {
            int nul = open("/dev/null", WriteOnly);
            if (nul < 0) return;
            _saved = dup(StandardError);
            if (_saved >= 0 && dup2(nul, StandardError) < 0)
            {
                close(_saved);
                _saved = -1;
            }
            close(nul);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    public void Dispose()
    {
        if (_saved < 0) return;
        dup2(_saved, StandardError);
        close(_saved);
        _saved = -1;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
