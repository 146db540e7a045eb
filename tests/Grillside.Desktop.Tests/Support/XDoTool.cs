using System.Diagnostics;

namespace Grillside.Desktop.Tests.Support;

/// <summary>Runs xdotool on a given display, which sends real input through the X server (XTEST) as a mouse and keyboard would.</summary>
internal static class XDoTool
{
    public static bool Available { get; } = Exists();

    public static string Run(string display, params string[] args) => Run(display, TimeSpan.FromSeconds(20), args);

    public static string Run(string display, TimeSpan limit, params string[] args)
    {
        // A search walks every window on the display; a window that goes away mid-walk (a game quitting
        // while a test with two windows looks for the other) gives X's BadWindow. A search is safe to repeat.
        for (int attempt = 1; ; attempt++)
        {
            var (code, output, error) = Once(display, limit, args);
            if (code == 0) return output;
            bool transient = args.Length > 0 && args[0] == "search" && error.Contains("BadWindow", StringComparison.Ordinal);
            Assert.True(transient && attempt < 5, $"xdotool {string.Join(' ', args)} failed: {error}");
        }
    }

    private static (int Code, string Output, string Error) Once(string display, TimeSpan limit, string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish within {limit.TotalSeconds} s");
        }
        p.WaitForExit();
        return (p.ExitCode, output.Result, error.Result);
    }

    private static bool Exists() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool")));
}
