/*
 * Builds a running kitchen for the share tests and replaces four of its world's services with
 * fakes, which the rig exposes. Tests act through Sharing or through button clicks, then read the
 * outcome from the folder, the sheet, the capture and the log. The services must be set before the
 * first share, screenshot or clear, which is why the constructor does it.
 */
using Grillside.Game.Platform;
using Grillside.Game.Share;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Share;

/// <summary>The kitchen with a fake data folder, screen, clock and a recording share sheet.</summary>
internal sealed class SharingRig
{
    public static readonly DateTime Moment = new(2026, 12, 23, 9, 5, 7);

    public SharingRig(FakeDataFolder? folder = null, params string[] targets)
    {
        K = Kitchen.Start();
        Folder = folder ?? new FakeDataFolder();
        Sheet = new RecordingShareSheet(targets);
        // Shares the folder with the rig, so a capture shows up in Folder.Files where the tests
        // look for it.
        Capture = new FakeScreenCapture(Folder);
        Clock = new FixedClock(Moment);
        var services = K.World.Services;
        services.Set<IDataFolder>(Folder);
        services.Set<IShareSheet>(Sheet);
        services.Set<IScreenCapture>(Capture);
        services.Set<ILocalClock>(Clock);
    }

    public Kitchen K { get; }

    public FakeDataFolder Folder { get; }

    public RecordingShareSheet Sheet { get; }

    public FakeScreenCapture Capture { get; }

    public FixedClock Clock { get; }

    public Sharing Sharing => Sharing.sharing ?? throw new InvalidOperationException("No Sharing in the scene.");

    public string SharePath => Path.Combine(Folder.FullPath, "screenshot.png");

    /// <summary>Whether a routine of that name has been started and not yet removed.</summary>
    public bool IsRunning(string routine) => K.World.Routines.Running.Any(r => r.Name == routine && !r.IsFinished);

    /// <summary>
    /// Also true for a finished routine that is still listed, so a false here is stronger than a
    /// false from IsRunning.
    /// </summary>
    public bool WasStarted(string routine) => K.World.Routines.Running.Any(r => r.Name == routine);

    public IReadOnlyList<string> Log => K.Host.Log.Lines;

    public void OpenSettings() => K.OpenSettings();

    public void ClickSettingsButton(string name) => K.Click(K.Find(name));
}
