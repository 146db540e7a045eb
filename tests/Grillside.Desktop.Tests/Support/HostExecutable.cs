using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Grillside.Desktop.Tests.Support;

/// <summary>Runs the built grillside executable as a child process, on a display of its own unless one is given.</summary>
internal static class HostExecutable
{
    private static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(90);

    public static string Directory { get; } = typeof(HostExecutable).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "HostDirectory").Value!;

    public static ProcessResult Run(params string[] args) => Run(new Dictionary<string, string>(), args);

    public static ProcessResult Run(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Run(environment, DefaultLimit, args);

    /// <summary>Runs the game, failing the test when it has not exited within <paramref name="limit"/> of wall-clock time.
    /// Without a DISPLAY in <paramref name="environment"/> it runs on a private X server started for it.</summary>
    public static ProcessResult Run(IReadOnlyDictionary<string, string> environment, TimeSpan limit, params string[] args) =>
        RunFrom(Directory, environment, limit, args);

    /// <summary>As <see cref="Run(IReadOnlyDictionary{string, string}, TimeSpan, string[])"/>, for a copy of the host's folder at <paramref name="directory"/>.</summary>
    public static ProcessResult RunFrom(string directory, IReadOnlyDictionary<string, string> environment, TimeSpan limit, params string[] args)
    {
        if (environment.ContainsKey("DISPLAY")) return RunOn(directory, environment, limit, args);
        using var server = XServer.Start();
        return RunOn(directory, GameEnvironment.On(server.Display, environment), limit, args);
    }

    /// <summary>How to start the game with <paramref name="args"/>: output redirected, in the host's folder (or <paramref name="directory"/>),
    /// with <paramref name="environment"/> added.</summary>
    public static ProcessStartInfo StartInfo(IReadOnlyDictionary<string, string> environment, IEnumerable<string> args, string? directory = null)
    {
        directory ??= Directory;
        var dll = Path.Combine(directory, "grillside.dll");
        Assert.True(File.Exists(dll), $"The host was not built: {dll}");
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = directory,
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    private static ProcessResult RunOn(string directory, IReadOnlyDictionary<string, string> environment, TimeSpan limit, string[] args)
    {
        using var process = Process.Start(StartInfo(environment, args, directory))!;
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"grillside did not exit within {limit.TotalSeconds} s. stderr: {stderr}");
        }
        process.WaitForExit();
        return new ProcessResult(process.ExitCode, stdout.ToString(), stderr.ToString());
    }
}
