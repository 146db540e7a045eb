using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Grillside.Engine.Diagnostics;
using Raylib_cs;

namespace Grillside.Desktop.App;

/// <summary>
/// Sends raylib's own messages to the game's log (prefixed "raylib: ") instead of standard output:
/// warnings and errors only, unless INFO is asked for. While <see cref="Hold"/> is in effect on a thread,
/// raylib's messages from that thread are dropped: the caller reports that step's outcome itself (the audio
/// device's one line), and the window opening meanwhile on another thread still has its say.
/// </summary>
internal static unsafe partial class RaylibLogBridge
{
    private const int BufferSize = 1024;
    private static Log? _log;
    [ThreadStatic] private static int t_held;

    /// <summary>From now on raylib writes to <paramref name="log"/>, from warnings up, or from INFO up when <paramref name="verbose"/>.</summary>
    public static void Attach(Log log, bool verbose)
    {
        _log = log;
        Raylib.SetTraceLogCallback(&OnMessage);
        // Set here too, not only with the window: the audio device opens before it.
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
    }

    /// <summary>Drops raylib's messages until the returned scope ends.</summary>
    public static Scope Hold()
    {
        t_held++;
        return new Scope();
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => t_held--;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        if (_log is not { } log || t_held > 0 || format is null) return;
        try
        {
            log.Write($"raylib: {Label(level)}{Format(format, args)}");
        }
        catch (Exception)
        {
            // A message that cannot be formatted is not worth failing a native call over.
        }
    }

    private static string Label(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };

    /// <summary>The C library formats the message against raylib's own argument list; Windows has no such list here, so it keeps the format.</summary>
    private static string Format(sbyte* format, sbyte* args)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return new string(format);
        byte* buffer = stackalloc byte[BufferSize];
        int written = vsnprintf(buffer, BufferSize, format, args);
        if (written < 0) return new string(format);
        return Encoding.UTF8.GetString(buffer, Math.Min(written, BufferSize - 1));
    }

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
