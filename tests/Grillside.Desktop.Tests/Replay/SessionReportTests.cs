/*
 * Runs a headless kitchen with a recorder and asks SessionReport to save a folder with the session
 * and the files around it. The first test goes the whole way: it rotates an old recording through
 * SessionRing, records, requests a report in mid-session, and replays the saved copy to compare
 * digests. The second gives the report a destination it can't use and reads the reason from the
 * toast. Both work under a temporary root, and hold the InProcessGame turn because worlds and
 * ProcessState are shared by the process.
 */
using Grillside.Desktop.App;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Replay;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Preferences;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Tests.Replay;

/// <summary>"Save a report" and the game's own ring of recordings, on a headless kitchen.</summary>
public sealed class SessionReportTests : IDisposable
{
    private readonly IDisposable _turn = InProcessGame.Take();
    private readonly string _root = Directory.CreateTempSubdirectory("grillside-report-").FullName;

    public void Dispose()
    {
        // The files go first, while this test still holds its turn.
        Directory.Delete(_root, recursive: true);
        _turn.Dispose();
    }

    [Fact]
    public void A_report_holds_the_session_so_far_closed_so_that_it_replays_the_previous_one_the_log_and_the_preferences()
    {
        var paths = new HostPaths(Path.Combine(_root, "config"), Path.Combine(_root, "data"));
        Directory.CreateDirectory(paths.ConfigDirectory);
        File.WriteAllText(paths.PreferencesFile, "{}");
        var ring = new SessionRing(paths.DataDirectory);
        Directory.CreateDirectory(ring.Folder);
        File.WriteAllText(ring.Current, "the last session's");
        // Rotate moves the current recording to the previous one's place and returns the path now
        // free for the new one. That file must come through as previous-session.grr in the report.
        Assert.Equal(ring.Current, ring.Rotate(new Log()));
        Assert.Equal("the last session's", File.ReadAllText(ring.Previous));
        Assert.False(File.Exists(ring.Current));

        // Called before the recorded world is built and again before the replay, so that both
        // start from the same process state; what the first run left behind could otherwise make
        // the digests differ.
        ProcessState.ResetForNewProcess();
        var log = new Log();
        using var fileLog = new FileLogSink(paths.LogFile);
        log.AddSink(fileLog);
        var preferences = new MemoryPreferences();
        var world = new World(new WorldOptions { Log = log, Preferences = preferences, Seed = 4 });
        SceneCatalog.Register(world.Scenes, SceneCatalogNames.Kitchen);
        world.Scenes.LoadNow(SceneCatalog.FirstScene);
        using var recorder = SessionStart.Record(ring.Current, world, log,
            new SessionHeader(AppVersion.Text, 4, SceneCatalogNames.Kitchen, false, 1280, 720, []), explicitly: true)!;
        var toast = new Toasts();
        var reports = Path.Combine(_root, "pictures");
        var report = new SessionReport(paths, recorder, ring, toast, log, () => reports);

        // 100 frames run before the request, the 101st ends with the save, and the 102nd is
        // recorded after it. Hence 101 frames in the saved copy and 102 in the live recorder
        // below.
        for (int i = 0; i < 100; i++) world.RunFrame(1.0 / 60);
        report.Request();
        Assert.Empty(toast.Said); // saved once the frame has ended
        world.RunFrame(1.0 / 60);
        world.RunFrame(1.0 / 60);

        var folder = Assert.Single(Directory.GetDirectories(reports));
        Assert.StartsWith("Grillside report ", Path.GetFileName(folder), StringComparison.Ordinal);
        Assert.Equal($"Report saved in {folder}", Assert.Single(toast.Said));
        // The order in which files are listed isn't guaranteed, so they are sorted; ordinal order
        // puts the capital R of README.txt before the lower-case names.
        Assert.Equal(["README.txt", "grillside.log", "preferences.json", "previous-session.grr", "session.grr"],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(folder, "preferences.json")));

        // The session so far replays to the frame of the request, and the live recording goes on past it.
        ProcessState.ResetForNewProcess();
        // Read from the report's copy while the live recorder is still open, which shows that the
        // copy has an end of its own.
        var outcome = SessionReplay.RunHeadless(SessionReader.Read(Path.Combine(folder, "session.grr"), AppVersion.Text), null, new Log(), _root);
        Assert.True(outcome.Matched, outcome.ToString());
        Assert.Equal(101, outcome.Recorded);
        Assert.Equal(102, recorder.Frames);
    }

    [Fact]
    public void A_report_that_cannot_be_written_says_why_and_stops_nothing()
    {
        var paths = new HostPaths(Path.Combine(_root, "config"), Path.Combine(_root, "data"));
        var blocked = Path.Combine(_root, "a file");
        File.WriteAllText(blocked, "");
        var toast = new Toasts();
        // With no recorder there is no frame to wait for: the request is handled at once and the
        // toast is there without running the world. The destination is an existing file, so no
        // folder can be made inside it.
        new SessionReport(paths, null, new SessionRing(paths.DataDirectory), toast, new Log(), () => blocked).Request();
        Assert.StartsWith("The report could not be saved:", Assert.Single(toast.Said), StringComparison.Ordinal);
        // The same toast list is used again, so the new message is the last one, after the failure
        // above.
        new SessionReport(paths, null, new SessionRing(paths.DataDirectory), toast, new Log(), () => null).Request();
        Assert.Equal("The report could not be saved: this system has no pictures or documents folder.", toast.Said[^1]);
    }

    /// <summary>
    /// Keeps the messages in the order shown, for the tests to count and compare.
    /// </summary>
    private sealed class Toasts : IToast
    {
        public List<string> Said { get; } = [];

        public void Show(string message) => Said.Add(message);
    }
}
