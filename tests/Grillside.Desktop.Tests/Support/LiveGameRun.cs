using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Grillside.Desktop.Tests.Support;

/// <summary>
/// A game run the test acts on while it plays: it reads the log as the game writes it (--log) and
/// gives real X input with xdotool, on an X server of its own. The game quits by --quit-after; a screenshot is kept.
/// </summary>
internal sealed class LiveGameRun : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _stderr = new();
    private readonly XServer _server = XServer.Start();

    public LiveGameRun(int width, int height, double seconds, params string[] extra)
    {
        Folder = Path.Combine(Path.GetTempPath(), "grillside-live-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        string[] args = ["--width", Text(width), "--height", Text(height), "--quit-after", Text(seconds), "--screenshot", ScreenshotPath,
            "--data-dir", Folder, "--seed", "1", "--log", .. extra];
        _process = Process.Start(HostExecutable.StartInfo(GameEnvironment.On(_server.Display), args))!;
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) _stderr.Enqueue(e.Data); };
        _process.OutputDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    public string Folder { get; }

    public string ScreenshotPath => Path.Combine(Folder, "shot.png");

    public string[] LogLines => File.Exists(Path.Combine(Folder, "grillside.log")) ? File.ReadAllLines(Path.Combine(Folder, "grillside.log")) : [];

    /// <summary>Waits until the game has written <paramref name="line"/> to its log.</summary>
    public void WaitForLine(string line, double seconds = 30) =>
        Assert.True(SpinWait.SpinUntil(() => _stderr.Contains(line) || _process.HasExited, TimeSpan.FromSeconds(seconds)) && _stderr.Contains(line),
            $"the game never wrote '{line}'; it wrote: {string.Join(" | ", _stderr)}");

    /// <summary>True once the game has written <paramref name="line"/> to its log.</summary>
    public bool HasLine(string line) => _stderr.Contains(line);

    /// <summary>Presses a key in the game's window with real X input (xdotool).</summary>
    public void Key(string key)
    {
        Xdotool("mousemove", "5", "5");
        Xdotool("key", key);
    }

    /// <summary>A click at window pixel (x, y), the button held for a tenth of a second (the window sits at the
    /// screen's top-left under Xvfb). The host reads the button once a frame, so an instant click can fall between two reads.</summary>
    public void Click(float x, float y)
    {
        Xdotool("mousemove", Text(MathF.Round(x)), Text(MathF.Round(y)));
        Xdotool("mousedown", "1");
        Thread.Sleep(150);
        Xdotool("mouseup", "1");
    }

    public void WaitForExit(double seconds = 60)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit in time");
        }
        _process.WaitForExit();
        Assert.True(_process.ExitCode == 0, $"exit code {_process.ExitCode}: {string.Join(" | ", _stderr)}");
    }

    private void Xdotool(params string[] args)
    {
        Assert.True(XDoTool.Available, "xdotool is missing (apt-get install -y xdotool).");
        XDoTool.Run(_server.Display, args);
    }

    private static string Text(double v) => v.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
        _server.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
