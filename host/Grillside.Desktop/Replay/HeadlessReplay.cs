using Grillside.Desktop.App;
using Grillside.Desktop.CommandLine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Resources;

namespace Grillside.Desktop.Replay;

/// <summary>
/// --replay FILE --headless (and --replay-check): reads the recording, replays it without a window as
/// fast as the machine goes, in a temporary data folder of its own, and says in one line how it went.
/// Exit status 0 when every digest matched, 1 at the first difference, 2 when the file cannot be replayed.
/// </summary>
internal static class HeadlessReplay
{
    public const int Diverged = 1;
    public const int Unreplayable = 2;

    public static int Run(HostOptions options)
    {
        var path = options.ReplayFile!;
        Session session;
        try
        {
            session = SessionReader.Read(path, AppVersion.Text);
        }
        catch (SessionFormatException e)
        {
            Console.Error.WriteLine($"grillside: {e.Message}");
            return Unreplayable;
        }
        var log = new Log();
        if (options.LogToStderr) log.AddSink(new StderrLogSink());
        var folder = Directory.CreateTempSubdirectory("grillside-replay-");
        try
        {
            var assets = new DirectoryAssetSource(Path.Combine(AppContext.BaseDirectory, "assets"));
            var started = System.Diagnostics.Stopwatch.StartNew();
            var outcome = SessionReplay.RunHeadless(session, assets, log, folder.FullName);
            Console.Out.WriteLine($"grillside: {outcome} ({started.Elapsed.TotalSeconds:0.00} s of wall time)");
            return outcome.Matched ? 0 : Diverged;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
