/*
 * Finds a game's window by process id and clicks in it, running xdotool as a child process for
 * each step. The id that WindowOf returns is what Click takes. Both go through Xdotool, which only
 * reports exit code and text: WindowOf retries on failure, Click fails the test.
 */
using System.Diagnostics;
using System.Globalization;

namespace Grillside.Desktop.Tests.Support;

/// <summary>Real X pointer input through xdotool, aimed at one process's window.</summary>
internal static class XPointer
{
    public static bool Available => File.Exists("/usr/bin/xdotool") || File.Exists("/usr/local/bin/xdotool");

    /// <summary>The X window id of the process's visible window, waiting for it to appear.</summary>
    public static string WindowOf(RunningGame game, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        // A game that exits ends the wait early, with the same failure as a timeout.
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            var (code, output) = Xdotool("search", "--onlyvisible", "--pid", game.ProcessId.ToString(CultureInfo.InvariantCulture));
            var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            // Output also carries error text, so its first line counts as an id only with exit
            // code 0.
            if (code == 0 && id is not null) return id;
            Thread.Sleep(200);
        }
        Assert.Fail("the game's window did not appear");
        return "";
    }

    /// <summary>Presses and releases the left button at a window pixel, holding it for <paramref name="hold"/>.</summary>
    public static void Click(string window, float x, float y, TimeSpan hold)
    {
        // One xdotool run chains move, press, sleep and release, so process start-up doesn't
        // lengthen the hold.
        var (code, output) = Xdotool("mousemove", "--window", window, Pixel(x), Pixel(y),
            "mousedown", "1", "sleep", X((float)hold.TotalSeconds), "mouseup", "1");
        Assert.True(code == 0, $"xdotool failed: {output}");
    }

    /// <summary>
    /// Halves round to the even pixel: 10.5 gives 10, 11.5 gives 12.
    /// </summary>
    private static string Pixel(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    private static string X(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    private static (int Code, string Output) Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromSeconds(20))) p.Kill();
        return (p.ExitCode, output);
    }
}
