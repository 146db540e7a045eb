using System.Diagnostics;

namespace Grillside.Desktop.Tests.Support;

/// <summary>Runs xdotool, which sends real input through the X server (XTEST) as a mouse and keyboard would.</summary>
internal static class XDoTool
{
    public static bool Available { get; } = Exists();

    public static string Run(params string[] args) => Run(TimeSpan.FromSeconds(20), args);

    public static string Run(TimeSpan limit, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not finish within {limit.TotalSeconds} s");
        }
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output.Result;
    }

    private static bool Exists() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool")));
}
