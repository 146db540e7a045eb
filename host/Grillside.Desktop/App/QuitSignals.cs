using System.Runtime.InteropServices;
using Grillside.Engine.Diagnostics;

namespace Grillside.Desktop.App;

/// <summary>
/// Turns SIGTERM, SIGINT (Ctrl+C) and SIGHUP into an ordinary quit: the signal is not allowed to end
/// the process on the spot; instead the player's choices are saved at once, from the signal's thread
/// (the store is thread-safe), and the frame loop ends at its next frame so the usual clean-up runs.
/// Should the main thread be stuck (inside the driver, say), the process exits by itself shortly after.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>How long the main thread has to finish its clean-up after a signal, in milliseconds.</summary>
    public const int CleanUpGraceMilliseconds = 5000;

    private readonly Log _log;
    private readonly Action _saveNow;
    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly ManualResetEventSlim _finished = new();
    private int _received;
    private volatile string? _name;

    public QuitSignals(Log log, Action saveNow)
    {
        _log = log;
        _saveNow = saveNow;
        if (OperatingSystem.IsWindows()) return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    /// <summary>The name of the signal that asked the game to quit ("SIGTERM"), or null.</summary>
    public string? Received => _name;

    /// <summary>The exit code for a quit by signal: 128 plus the signal's number, as shells report it.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Called by the host once its clean-up is done, so the fallback exit does not cut it short.</summary>
    public void Finished() => _finished.Set();

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        if (Interlocked.Exchange(ref _received, 1) != 0) return;
        var (name, number) = context.Signal switch
        {
            PosixSignal.SIGTERM => ("SIGTERM", 15),
            PosixSignal.SIGINT => ("SIGINT", 2),
            _ => ("SIGHUP", 1),
        };
        ExitCode = 128 + number;
        _name = name;
        _log.Write($"{name} received: saving and quitting.");
        _saveNow();
        var fallback = new Thread(() =>
        {
            if (_finished.Wait(CleanUpGraceMilliseconds)) return;
            _log.Write($"The game did not finish quitting within {CleanUpGraceMilliseconds / 1000} s of {name}; exiting now.");
            Environment.Exit(ExitCode);
        }) { IsBackground = true, Name = "quit after signal" };
        fallback.Start();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
        _finished.Set();
    }
}
