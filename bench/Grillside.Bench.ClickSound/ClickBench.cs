using System.Diagnostics;
using System.Globalization;
using Grillside.Desktop.Tests.Support.Sound;

namespace Grillside.Bench.ClickSound;

/// <summary>
/// Press to sound: the time from a real X button release (xdotool) on a button to the onset of the click in
/// a recording of a private sound server's null sink, for the game (the settings button and the panel's close
/// button, the music switched off so that the click is the only sound) and for <see cref="FloorWindow"/>,
/// alternating, in the same run and on the same server. Both sides are timed the same way, from just before
/// xdotool is started for the release, so what the two share (xdotool's start, the server's buffering) is in
/// both and the difference is the game's own.
/// </summary>
internal static class ClickBench
{
    public const float ClickVolume = 0.8f;
    public const int Width = 960, Height = 540;

    /// <summary>Seconds between presses: the settings panel opens or closes in well under this.</summary>
    private const double Between = 1.5;

    /// <summary>A 2.5 ms stretch over this RMS is the click's onset (the click peaks near 0.5 in the recording; silence is 0).</summary>
    private const double OnsetLevel = 0.02;

    public static void Run(string self, string gameDll, string clickPath, int rounds, int presses)
    {
        var (settings, close) = GameButtons.Find(Width, Height);
        using var server = SoundServer.Start();
        var floor = new List<double>();
        var game = new List<double>();
        var data = Path.Combine(Path.GetTempPath(), "grillside-clickbench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            // With the music off the game plays nothing but the click; the music source still runs, silently.
            File.WriteAllText(Path.Combine(data, "preferences.json"), "{ \"Music\": 1 }");
            for (int round = 0; round < rounds; round++)
            {
                floor.AddRange(Measure(server, Start(self, ["floor", clickPath]), presses, _ => (Width / 2f, Height / 2f)));
                game.AddRange(Measure(server, Start(gameDll, ["--data-dir", data, "--width", $"{Width}", "--height", $"{Height}"]), presses,
                    i => i % 2 == 0 ? settings : close));
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        Console.WriteLine($"- floor, a bare Raylib-cs window playing the same WAV on a release: {Summary(floor)}");
        Console.WriteLine($"- the game, the settings button and its close button: {Summary(game)}");
        double frame = 1000.0 / 60;
        double over = Median(game) - Median(floor);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"- game − floor (medians): {over:0.0} ms; goal at most one frame ({frame:0.0} ms): {(over <= frame ? "met" : "not met")}"));
    }

    private static ProcessStartInfo Start(string dll, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        // Both sides render in software with the same few threads, as the window tests' games do.
        start.Environment["LP_NUM_THREADS"] = "2";
        return start;
    }

    /// <summary>Starts the program on the server, makes <paramref name="presses"/> presses and returns each one's delay in milliseconds.</summary>
    private static List<double> Measure(SoundServer server, ProcessStartInfo start, int presses, Func<int, (float X, float Y)> at)
    {
        foreach (var (name, value) in server.Environment) start.Environment[name] = value;
        using var recorder = server.Record();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var releases = new List<double>();
        try
        {
            string window = Xdo("search", "--sync", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
            // The device opens with the window; give it and the first frames a moment.
            recorder.WaitFor(1.5);
            Thread.Sleep(1000);
            for (int i = 0; i < presses; i++)
            {
                var (x, y) = at(i);
                Xdo("mousemove", "--window", window, $"{(int)x}", $"{(int)y}", "mousedown", "1");
                Thread.Sleep(50);
                releases.Add(SoundRecorder.Now);
                Xdo("mouseup", "1");
                Thread.Sleep(TimeSpan.FromSeconds(Between));
            }
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        var recording = recorder.Stop();
        var delays = new List<double>();
        foreach (double release in releases)
        {
            double from = recording.At(release);
            // A press is measured from silence: the click before it long over, nothing else playing.
            if (recording.Rms(from - 0.1, from - 0.005) > Recording.Silent) Console.Error.WriteLine($"sound already playing at the release at {from:0.000} s");
            else if (recording.Onset(from - 0.005, from + 1, OnsetLevel) is { } onset) delays.Add((onset - from) * 1000);
            else Console.Error.WriteLine($"no click heard after the release at {from:0.000} s");
        }
        return delays;
    }

    private static string Xdo(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        SoundTools.Require(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output;
    }

    private static double Median(List<double> values) => Quantile(values, 0.5);

    private static double Quantile(List<double> values, double q)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToList();
        double at = q * (sorted.Count - 1);
        int low = (int)Math.Floor(at);
        return sorted[low] + (sorted[Math.Min(low + 1, sorted.Count - 1)] - sorted[low]) * (at - low);
    }

    private static string Summary(List<double> delays) => string.Create(CultureInfo.InvariantCulture,
        $"median {Median(delays):0.0} ms (p25..p75 {Quantile(delays, 0.25):0.0}..{Quantile(delays, 0.75):0.0}, min {delays.DefaultIfEmpty(double.NaN).Min():0.0}), {delays.Count} presses");
}
