/*
 * Launches the built host through dotnet and gathers its output in two buffers, filled by event
 * handlers while the test goes on. WaitForExit turns them and the exit code into a ProcessResult.
 * It must come before Dispose, which kills a game still running.
 */
using System.Diagnostics;
using System.Text;

namespace Grillside.Desktop.Tests.Support;

/// <summary>The game started in the background, for tests that act on its window while it runs (real X input).</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stdout = new();
    private readonly StringBuilder _stderr = new();

    public RunningGame(params string[] args)
    {
        Assert.True(File.Exists(HostExecutable.Dll), $"The host was not built: {HostExecutable.Dll}");
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = HostExecutable.Directory,
        };
        start.ArgumentList.Add(HostExecutable.Dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        _process = Process.Start(start)!;
        // Handlers run off the test's thread, hence the lock; null Data marks the stream's end.
        _process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_stdout) _stdout.AppendLine(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_stderr) _stderr.AppendLine(e.Data); };
        // Reading starts at once because a child blocks when a pipe nobody drains fills up.
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int ProcessId => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>Waits for the game to quit by itself, failing the test when it does not within <paramref name="limit"/>.</summary>
    public ProcessResult WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"grillside did not exit within {limit.TotalSeconds} s. stderr: {_stderr}");
        }
        // The timed wait can return before the last output events are handled; this one also waits
        // for both streams to end.
        _process.WaitForExit();
        lock (_stdout) lock (_stderr) return new ProcessResult(_process.ExitCode, _stdout.ToString(), _stderr.ToString());
    }

    public void Dispose()
    {
        // Disposing a Process only releases its handle, so a running game is killed first.
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
