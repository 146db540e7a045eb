using System.Globalization;

namespace Grillside.Desktop.Tests.Support;

/// <summary>One run of the game in a fresh data folder, with what it left behind: exit code, output, log and screenshot.</summary>
internal sealed class GameRun : IDisposable
{
    private GameRun(string folder, ProcessResult result)
    {
        Folder = folder;
        Result = result;
    }

    public string Folder { get; }

    public ProcessResult Result { get; }

    public string ScreenshotPath => Path.Combine(Folder, "shot.png");

    public string[] LogLines => File.Exists(LogPath) ? File.ReadAllLines(LogPath) : [];

    private string LogPath => Path.Combine(Folder, "grillside.log");

    /// <summary>Runs the game at a window size for some seconds of game time, saving a screenshot on quitting.</summary>
    public static GameRun Start(int width, int height, double seconds, params string[] extra) =>
        Start(new Dictionary<string, string>(), width, height, seconds, extra);

    public static GameRun Start(IReadOnlyDictionary<string, string> environment, int width, int height, double seconds, params string[] extra) =>
        Start(environment, TimeSpan.FromSeconds(90), width, height, seconds, extra);

    /// <summary>As <see cref="Start(int, int, double, string[])"/>, for long runs: the process may take up to <paramref name="limit"/>.
    /// The game has an X server of its own.</summary>
    public static GameRun Start(IReadOnlyDictionary<string, string> environment, TimeSpan limit, int width, int height, double seconds, params string[] extra)
    {
        var folder = Path.Combine(Path.GetTempPath(), "grillside-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var args = new List<string>
        {
            "--width", width.ToString(CultureInfo.InvariantCulture),
            "--height", height.ToString(CultureInfo.InvariantCulture),
            "--quit-after", seconds.ToString(CultureInfo.InvariantCulture),
            "--screenshot", Path.Combine(folder, "shot.png"),
            "--data-dir", folder,
            "--seed", "1",
        };
        args.AddRange(extra);
        return new GameRun(folder, HostExecutable.Run(environment, limit, [.. args]));
    }

    public void AssertExitedCleanly() =>
        Assert.True(Result.ExitCode == 0, $"exit code {Result.ExitCode}; stderr: {Result.Stderr}; log: {string.Join(" | ", LogLines)}");

    public static string ClickArgument(float x, float y, double at) =>
        string.Create(CultureInfo.InvariantCulture, $"{x:0.##},{y:0.##}@{at}");

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
