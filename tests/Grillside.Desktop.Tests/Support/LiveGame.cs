using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Grillside.Desktop.Tests.Support;

/// <summary>
/// The game running in its window while the test drives it with real X input (xdotool): clicks, held
/// buttons and keys go through the X server to the window like a player's. The test follows the game
/// through its log file, which is flushed line by line. Each game runs on an X server of its own unless
/// a test puts two on one display.
/// </summary>
internal sealed class LiveGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stderr = new();
    private int _read;

    private readonly bool _ownsFolder;
    private readonly XServer? _ownServer;

    private LiveGame(string folder, bool ownsFolder, XServer? ownServer, string display, Process process, string window)
    {
        _ownsFolder = ownsFolder;
        _ownServer = ownServer;
        Folder = folder;
        Display = display;
        _process = process;
        Window = window;
    }

    /// <summary>The game's process id.</summary>
    public int ProcessId => _process.Id;

    /// <summary>The X display the game runs on.</summary>
    public string Display { get; }

    public string Folder { get; }

    /// <summary>The X window id of the game window.</summary>
    public string Window { get; }

    public string LogPath => Path.Combine(Folder, "grillside.log");

    public string ScreenshotPath => Path.Combine(Folder, "shot.png");

    public string[] LogLines => File.Exists(LogPath) ? ReadShared(LogPath) : [];

    /// <summary>Starts the game with a fresh data folder (deleted at the end) or the given one (kept), on an X server of its own, and waits for its window.</summary>
    public static LiveGame Start(string? folder, params string[] args) => Launch(null, folder, null, args);

    /// <summary>As <see cref="Start(string?, string[])"/>, on <paramref name="server"/>, which the test owns (two windows on one display).</summary>
    public static LiveGame StartOn(XServer server, string? folder, params string[] args) => Launch(server, folder, null, args);

    /// <summary>As <see cref="Start(string?, string[])"/>, with <paramref name="environment"/> added to the game's (a home or a sound server of the test's own).</summary>
    public static LiveGame StartWith(IReadOnlyDictionary<string, string> environment, string? folder, params string[] args) =>
        Launch(null, folder, environment, args);

    private static LiveGame Launch(XServer? server, string? folder, IReadOnlyDictionary<string, string>? environment, string[] args)
    {
        Assert.True(XDoTool.Available, "xdotool is missing (apt-get install -y xdotool).");
        bool owns = folder is null;
        folder ??= Path.Combine(Path.GetTempPath(), "grillside-live-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var own = server is null ? XServer.Start() : null;
        string display = (server ?? own)!.Display;
        var start = HostExecutable.StartInfo(GameEnvironment.On(display, environment),
            ["--data-dir", folder, "--seed", "1", "--screenshot", Path.Combine(folder, "shot.png"), .. args]);
        var process = Process.Start(start)!;
        var stderr = new StringBuilder();
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        string? window = null;
        try
        {
            // Viewable, not only created: the focus can only be given to a window that is on the screen.
            window = XDoTool.Run(display, TimeSpan.FromSeconds(60), "search", "--sync", "--onlyvisible", "--all", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Grillside$")
                .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        }
        finally
        {
            if (string.IsNullOrEmpty(window))
            {
                if (!process.HasExited) process.Kill(entireProcessTree: true);
                own?.Dispose();
            }
        }
        Assert.False(string.IsNullOrEmpty(window), "the game window did not appear");
        var game = new LiveGame(folder, owns, own, display, process, window!);
        lock (stderr) game._stderr.Append(stderr);
        return game;
    }

    /// <summary>What the game's screen shows now (the window sits at the screen's top-left); only for a game
    /// on a server of its own.</summary>
    public PngPixels Screen() => (_ownServer ?? throw new InvalidOperationException("the game shares a server the test owns")).Screen();

    /// <summary>A plain click (no hold) at window pixel (x, y).</summary>
    public void Click(float x, float y) => Xdo("mousemove", "--window", Window, Px(x), Px(y), "click", "1");

    public void MoveTo(float x, float y) => Xdo("mousemove", "--window", Window, Px(x), Px(y));

    /// <summary>A key pressed and released in the game's window: the window is given the keyboard focus, then the key goes through the X server.</summary>
    public void Key(string key)
    {
        Focus();
        Xdo("key", key);
    }

    public void KeyDown(string key)
    {
        Focus();
        Xdo("keydown", key);
    }

    public void KeyUp(string key) => Xdo("keyup", key);

    /// <summary>Gives the game's window the keyboard focus, as a player's click on it would.</summary>
    public void Focus() => Xdo("windowfocus", "--sync", Window);

    /// <summary>Runs xdotool on the game's display.</summary>
    public string Xdo(params string[] args) => XDoTool.Run(Display, args);

    /// <summary>Waits for the first log line after the ones already read that matches; null when none came in time.</summary>
    public string? WaitForLine(Func<string, bool> match, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            var lines = LogLines;
            for (; _read < lines.Length; _read++)
                if (match(lines[_read])) return lines[_read++];
            if (_process.HasExited && _read >= LogLines.Length) return null;
            Thread.Sleep(20);
        }
        return null;
    }

    public int WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"grillside did not exit within {limit.TotalSeconds} s. Log: {string.Join(" | ", LogLines.TakeLast(20))}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
        _ownServer?.Dispose();
        if (!_ownsFolder) return;
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        var text = reader.ReadToEnd();
        // A line still being written has no newline yet: leave it for the next read.
        int end = text.LastIndexOf('\n');
        return end < 0 ? [] : text[..end].Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
    }
}
