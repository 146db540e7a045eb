using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Grillside.Desktop.Tests.Support;

/// <summary>
/// The game running in its window while the test drives it with real X input (xdotool): clicks, held
/// buttons and keys go through the X server to the window like a player's. The test follows the game
/// through its log file, which is flushed line by line.
/// </summary>
internal sealed class LiveGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stderr = new();
    private int _read;

    private readonly bool _ownsFolder;

    private LiveGame(string folder, bool ownsFolder, Process process, string window)
    {
        _ownsFolder = ownsFolder;
        Folder = folder;
        _process = process;
        Window = window;
    }

    public string Folder { get; }

    /// <summary>The X window id of the game window.</summary>
    public string Window { get; }

    public string LogPath => Path.Combine(Folder, "grillside.log");

    public string ScreenshotPath => Path.Combine(Folder, "shot.png");

    public string[] LogLines => File.Exists(LogPath) ? ReadShared(LogPath) : [];

    /// <summary>Starts the game with a fresh data folder (deleted at the end) or the given one (kept), and waits for its window.</summary>
    public static LiveGame Start(string? folder, params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "The window tests need a display: run them under xvfb-run.");
        Assert.True(XDoTool.Available, "xdotool is missing (apt-get install -y xdotool).");
        bool owns = folder is null;
        folder ??= Path.Combine(Path.GetTempPath(), "grillside-live-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = HostExecutable.Directory,
        };
        start.ArgumentList.Add(HostExecutable.Dll);
        foreach (var a in (string[])["--data-dir", folder, "--seed", "1", "--screenshot", Path.Combine(folder, "shot.png"), .. args]) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        var stderr = new StringBuilder();
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var window = XDoTool.Run(TimeSpan.FromSeconds(60), "search", "--sync", "--all", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Grillside$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        Assert.False(string.IsNullOrEmpty(window), "the game window did not appear");
        var game = new LiveGame(folder, owns, process, window!);
        lock (stderr) game._stderr.Append(stderr);
        return game;
    }

    /// <summary>A plain click (no hold) at window pixel (x, y).</summary>
    public void Click(float x, float y) => XDoTool.Run("mousemove", "--window", Window, Px(x), Px(y), "click", "1");

    public void MoveTo(float x, float y) => XDoTool.Run("mousemove", "--window", Window, Px(x), Px(y));

    public void Key(string key) => XDoTool.Run("key", key);

    public void KeyDown(string key) => XDoTool.Run("keydown", key);

    public void KeyUp(string key) => XDoTool.Run("keyup", key);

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
