using System.Diagnostics;
using System.Globalization;

namespace Grillside.Desktop.Tests.Support.Sound;

/// <summary>
/// A private PulseAudio server for one test: its own runtime folder (so tests run side by side), one null
/// sink named "rec" whose monitor the test records, and nothing else loaded. A game started with
/// <see cref="Environment"/> plays into it; <see cref="Stop"/> ends it abruptly, as a crashed server goes.
/// </summary>
internal sealed class SoundServer : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    private SoundServer(string folder)
    {
        Folder = folder;
    }

    /// <summary>The server's runtime folder; its socket is pulse/native inside.</summary>
    public string Folder { get; }

    private string Socket => Path.Combine(Folder, "pulse", "native");

    private string PidFile => Path.Combine(Folder, "pulse", "pid");

    /// <summary>What a client of this server needs: the server's address, no autospawned server of its own when it is
    /// gone, and a server-side buffer deep enough that a game starved of the processor for a moment on a machine
    /// running the whole suite does not drop out (the game's own latency is measured in the bench, without it).</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string>
    {
        ["XDG_RUNTIME_DIR"] = Folder,
        ["PULSE_SERVER"] = "unix:" + Socket,
        ["PULSE_CLIENTCONFIG"] = Path.Combine(Folder, "client.conf"),
        ["PULSE_LATENCY_MSEC"] = "150",
    };

    /// <summary>Starts a server in a fresh folder and waits until it answers.</summary>
    public static SoundServer Start()
    {
        var folder = Path.Combine(Path.GetTempPath(), "grillside-pulse-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "client.conf"), "autospawn = no\n");
        var server = new SoundServer(folder);
        server.Restart();
        return server;
    }

    /// <summary>Starts the server again in the same folder (after <see cref="Stop"/>), so clients find it where it was.</summary>
    public void Restart()
    {
        SoundTools.Require(SoundTools.Available, SoundTools.Missing);
        // The daemon's own state (cookie, saved volumes) goes to its HOME: the private folder, never the user's.
        var (code, _, error) = SoundTools.Run("pulseaudio", Environment, [("HOME", Folder)], StartLimit,
            "--daemonize=yes", "--exit-idle-time=-1", "-n", "--use-pid-file=yes",
            "--load=module-native-protocol-unix auth-anonymous=1",
            "--load=module-null-sink sink_name=rec rate=44100",
            "--load=module-always-sink");
        SoundTools.Require(code == 0, $"pulseaudio did not start: {error}");
        var clock = Stopwatch.StartNew();
        while (SoundTools.Run("pactl", Environment, [], StartLimit, "info").Code != 0)
        {
            SoundTools.Require(clock.Elapsed < StartLimit, "pulseaudio started but never answered");
            Thread.Sleep(50);
        }
    }

    /// <summary>Records what the server plays from now on.</summary>
    public SoundRecorder Record() => new(Environment);

    /// <summary>Ends the server at once (SIGKILL): its clients lose it mid-stream.</summary>
    public void Stop()
    {
        if (!File.Exists(PidFile)) return;
        if (!int.TryParse(File.ReadAllText(PidFile).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int pid)) return;
        try
        {
            using var daemon = Process.GetProcessById(pid);
            daemon.Kill();
            daemon.WaitForExit(5000);
        }
        catch (ArgumentException)
        {
            // Already gone.
        }
        File.Delete(PidFile);
        if (File.Exists(Socket)) File.Delete(Socket);
    }

    public void Dispose()
    {
        Stop();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
