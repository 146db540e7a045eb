using System.Diagnostics;

namespace Grillside.Desktop.Tests.Support.Sound;

/// <summary>The sound server's programs (Debian's pulseaudio and pulseaudio-utils): whether they are here, and running one to its end.</summary>
internal static class SoundTools
{
    public const string Missing = "pulseaudio or parec is missing (apt-get install -y pulseaudio pulseaudio-utils): the tests that listen to the game need a sound server";

    public static bool Available { get; } = OnPath("pulseaudio") && OnPath("parec") && OnPath("pactl");

    /// <summary>True when the listening tests must run even without the tools: CI has them installed, so their absence there is a failure.</summary>
    public static bool Required => string.Equals(System.Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static (int Code, string Output, string Error) Run(string program, IReadOnlyDictionary<string, string> environment,
        IEnumerable<(string Name, string Value)> extra, TimeSpan limit, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        foreach (var (name, value) in extra) start.Environment[name] = value;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            SoundTools.Require(false, $"{program} {string.Join(' ', args)} did not finish within {limit.TotalSeconds} s");
        }
        p.WaitForExit();
        return (p.ExitCode, output.Result, error.Result);
    }

    /// <summary>Stops the test or the bench with <paramref name="message"/> unless <paramref name="condition"/> holds
    /// (these helpers are shared with the bench, which has no test framework).</summary>
    public static void Require(bool condition, string message)
    {
        if (!condition) throw new InvalidOperationException(message);
    }

    private static bool OnPath(string name) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, name)));
}
