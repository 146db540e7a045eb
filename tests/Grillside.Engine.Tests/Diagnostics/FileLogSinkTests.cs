/*
 * Checks the file sink both alone and behind a Log: what reaches the disk, when it does, and what
 * happens if the file cannot be opened. Files live in a temporary folder that is disposed with the
 * test class. Errors the sink reports about itself go to a StringWriter passed as its second
 * argument, so tests can read them. ReadLines can look at a file while a sink still holds it open.
 */
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Scene;
using Grillside.Engine.Tests.Preferences;
using Grillside.Engine.Tests.Support;

namespace Grillside.Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_AreOnDiskAtOnce_AndLaterSinksAppend_CreatingTheFolder()
    {
        // The "logs" folder does not exist yet, so the sink has to create it before it can open
        // the file.
        var path = Path.Combine(folder.Path, "logs", "game.log");
        var log = new Log();
        using (var sink = new FileLogSink(path))
        {
            log.AddSink(sink);
            log.Write("first\nmessage");

            // Read while the sink is open: a killed game must still leave its lines behind.
            Assert.Equal(["first message"], ReadLines(path));
        }

        // A second sink on the same path must add to the file. It is written to directly, without
        // a Log in between.
        using (var sink = new FileLogSink(path))
        {
            sink.WriteLine("second");
        }

        Assert.Equal(["first message", "second"], ReadLines(path));
    }

    [Fact]
    public void UnopenableFile_ReportsOnceToStderr_ThenDropsLinesQuietly()
    {
        // An ordinary file stands where the path needs a folder, so opening game.log below it has
        // to fail.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "not a folder");
        var path = Path.Combine(blocker, "game.log");
        var stderr = new StringWriter();

        using var sink = new FileLogSink(path, stderr);
        sink.WriteLine("lost");
        sink.WriteLine("lost too");

        Assert.False(sink.IsEnabled);
        // Two lines were written but only one report is expected: the failure is told once, not
        // per lost line.
        var report = Assert.Single(stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(path, report, StringComparison.Ordinal);
    }

    [Fact]
    public async Task NamedPipeAsLogFile_IsRefusedAtOnce_InsteadOfWaitingForAReader()
    {
        if (!OperatingSystem.IsLinux()) return;
        var path = folder.File("game.log");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) await mkfifo.WaitForExitAsync();
        var stderr = new StringWriter();

        // Opening a pipe for writing can block until someone reads from it. Running the
        // constructor in a task and racing it against five seconds turns such a hang into a failed
        // assertion.
        var open = Task.Run(() => new FileLogSink(path, stderr));
        Assert.True(await Task.WhenAny(open, Task.Delay(TimeSpan.FromSeconds(5))) == open, "opening a named pipe as the log waited for a reader");

        using var sink = await open;
        Assert.False(sink.IsEnabled);
        Assert.Contains("named pipe", stderr.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_component_is_one_line_on_the_console_and_its_whole_trace_in_the_file()
    {
        var path = folder.File("game.log");
        var log = new Log();
        var console = new RecordingSink();
        using var file = new FileLogSink(path);
        log.AddSink(console);
        log.AddSink(file);
        // With ThrowOnComponentError off, the exception from Update goes to the log instead of
        // ending the test.
        var host = TestScene.Run(w => w.CreateObject("fragile").AddComponent<FailsOnUpdate>(),
            options: new HeadlessOptions { Log = log, ThrowOnComponentError = false });
        host.Step(host.FrameDelta);

        const string message = "FailsOnUpdate.Update failed: InvalidOperationException: the update broke";
        // The console and the kept lines have the message alone, once a failure.
        Assert.Equal(console.Lines, log.Lines);
        Assert.Contains(message, console.Lines);
        Assert.DoesNotContain(console.Lines, l => l.StartsWith(Log.DetailIndent, StringComparison.Ordinal));
        var lines = ReadLines(path);
        // IndexOf needs an element equal to the whole message and gives -1 when there is none,
        // which the next assertion catches before the index is used.
        int at = Array.IndexOf(lines, message);
        Assert.True(at >= 0, "the message is in the file");
        // The trace is the unbroken run of indented lines right after the message; the first line
        // without the indent ends it.
        var trace = lines.Skip(at + 1).TakeWhile(l => l.StartsWith(Log.DetailIndent, StringComparison.Ordinal)).ToList();
        Assert.StartsWith(Log.DetailIndent + "System.InvalidOperationException: the update broke", trace[0], StringComparison.Ordinal);
        Assert.Contains(trace, l => l.Contains($"{nameof(FailsOnUpdate)}.{nameof(FailsOnUpdate.Update)}", StringComparison.Ordinal));
    }

    private sealed class FailsOnUpdate : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("the update broke");
    }

    private static string[] ReadLines(string path)
    {
        // FileShare.ReadWrite lets this open succeed while a sink still has the file open for
        // writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
