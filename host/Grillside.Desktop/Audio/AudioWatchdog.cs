using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Grillside.Engine.Diagnostics;
using Raylib_cs;

namespace Grillside.Desktop.Audio;

/// <summary>
/// Notices the audio device stopping under the game: a sound server that goes away leaves raylib's device
/// open but never asks it for samples again, and closing it then waits for ever on the device's thread.
/// A processor on raylib's mixed output counts the device's requests; when none has come for
/// <see cref="StallSeconds"/>, the device is taken as gone: one log line, and the device is left unclosed.
/// </summary>
internal sealed unsafe class AudioWatchdog : IDisposable
{
    public const string LostMessage = "Audio: the sound device stopped (its server went away?); the game goes on silently.";

    /// <summary>Seconds without a request from the device before it counts as gone: far longer than any buffer it keeps.</summary>
    public const double StallSeconds = 2;

    // One audio device per process, and a processor is a plain function: the count is the process's.
    private static long s_requests;

    private readonly Log _log;
    private long _seen = -1;
    private long _movedAt = Stopwatch.GetTimestamp();

    public AudioWatchdog(Log log)
    {
        _log = log;
        Raylib.AttachAudioMixedProcessor(&Count);
    }

    /// <summary>True once the device has stopped asking for samples.</summary>
    public bool Lost { get; private set; }

    /// <summary>Called once a frame: cheap, allocation-free.</summary>
    public void Check()
    {
        if (Lost) return;
        long requests = Interlocked.Read(ref s_requests);
        long now = Stopwatch.GetTimestamp();
        if (requests != _seen)
        {
            _seen = requests;
            _movedAt = now;
            return;
        }
        if (Stopwatch.GetElapsedTime(_movedAt, now).TotalSeconds < StallSeconds) return;
        Lost = true;
        _log.Write(LostMessage);
    }

    public void Dispose()
    {
        if (!Lost) Raylib.DetachAudioMixedProcessor(&Count);
    }

    /// <summary>Runs on the device's thread with the mixed samples, which it leaves as they are.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Count(void* samples, uint frames) => Interlocked.Increment(ref s_requests);
}
