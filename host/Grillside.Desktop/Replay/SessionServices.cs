using Grillside.Engine;
using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>Puts a world's outside services behind the recording, or in a replay puts the recording in their place.
/// These are every way the outside answers the game; the frame's own input is recorded by the world's frame tap.</summary>
internal static class SessionServices
{
    /// <summary>Wraps each live service the world has; call it before the first frame (the game looks them up from its first start on).</summary>
    public static void Record(World world, SessionRecorder recorder)
    {
        Wrap<IAdNetwork>(world, live => new RecordingAdNetwork(live, recorder, world.MainThread));
        Wrap<IShareSheet>(world, live => new RecordingShareSheet(live, recorder));
        Wrap<IApplicationServices>(world, live => new RecordingApplicationServices(live, recorder));
        Wrap<IDeviceRuntime>(world, live => new RecordingDeviceRuntime(live, recorder));
        Wrap<ILocalClock>(world, live => new RecordingLocalClock(live, recorder));
        Wrap<IDataFolder>(world, live => new RecordingDataFolder(live, recorder));
        Wrap<IScreenCapture>(world, live => new RecordingScreenCapture(live, recorder));
        Wrap<IToast>(world, live => new OutsideToast(live, recorder));
    }

    /// <summary>Gives the world the replay's services, which answer from <paramref name="tape"/>; the ad
    /// network also feeds the main-thread queue. <paramref name="dataFolder"/> stands in for the data folder's path.</summary>
    public static (ReplayAdNetwork Ads, ReplayShareSheet Sheet) Replay(World world, SessionTape tape, string dataFolder)
    {
        var ads = new ReplayAdNetwork(tape);
        var sheet = new ReplayShareSheet(tape);
        var s = world.Services;
        s.Set<IAdNetwork>(ads);
        s.Set<IShareSheet>(sheet);
        s.Set<IApplicationServices>(new ReplayApplicationServices(tape));
        s.Set<IDeviceRuntime>(new ReplayDeviceRuntime(tape));
        s.Set<ILocalClock>(new ReplayLocalClock(tape));
        s.Set<IDataFolder>(new ReplayDataFolder(tape, dataFolder));
        s.Set<IScreenCapture>(new ReplayScreenCapture(tape));
        world.MainThread.Feed = ads;
        return (ads, sheet);
    }

    private static void Wrap<T>(World world, Func<T, T> wrap) where T : class
    {
        if (world.Services.Find<T>() is { } live) world.Services.Set(wrap(live));
    }
}
