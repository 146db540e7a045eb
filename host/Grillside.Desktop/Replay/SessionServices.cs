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

    /// <summary>The outside services <paramref name="world"/> has.</summary>
    public static OutsideServices Present(World world)
    {
        var s = world.Services;
        var present = OutsideServices.None;
        if (s.Find<IAdNetwork>() is not null) present |= OutsideServices.AdNetwork;
        if (s.Find<IShareSheet>() is not null) present |= OutsideServices.ShareSheet;
        if (s.Find<IApplicationServices>() is not null) present |= OutsideServices.Links;
        if (s.Find<IDeviceRuntime>() is not null) present |= OutsideServices.DeviceRuntime;
        if (s.Find<ILocalClock>() is not null) present |= OutsideServices.LocalClock;
        if (s.Find<IDataFolder>() is not null) present |= OutsideServices.DataFolder;
        if (s.Find<IScreenCapture>() is not null) present |= OutsideServices.ScreenCapture;
        return present;
    }

    /// <summary>Gives the world the replay's services, which answer from <paramref name="tape"/>; the ad
    /// network also feeds the main-thread queue. <paramref name="dataFolder"/> stands in for the data folder's path.</summary>
    public static (ReplayAdNetwork Ads, ReplayShareSheet Sheet) Replay(World world, SessionTape tape, string dataFolder, OutsideServices present)
    {
        var ads = new ReplayAdNetwork(tape);
        var sheet = new ReplayShareSheet(tape);
        var s = world.Services;
        // Only those the recorded world had: the game behaves otherwise without one.
        if (present.HasFlag(OutsideServices.AdNetwork)) s.Set<IAdNetwork>(ads);
        if (present.HasFlag(OutsideServices.ShareSheet)) s.Set<IShareSheet>(sheet);
        if (present.HasFlag(OutsideServices.Links)) s.Set<IApplicationServices>(new ReplayApplicationServices(tape));
        if (present.HasFlag(OutsideServices.DeviceRuntime)) s.Set<IDeviceRuntime>(new ReplayDeviceRuntime(tape));
        if (present.HasFlag(OutsideServices.LocalClock)) s.Set<ILocalClock>(new ReplayLocalClock(tape));
        if (present.HasFlag(OutsideServices.DataFolder)) s.Set<IDataFolder>(new ReplayDataFolder(tape, dataFolder));
        if (present.HasFlag(OutsideServices.ScreenCapture)) s.Set<IScreenCapture>(new ReplayScreenCapture(tape));
        world.MainThread.Feed = ads;
        return (ads, sheet);
    }

    private static void Wrap<T>(World world, Func<T, T> wrap) where T : class
    {
        if (world.Services.Find<T>() is { } live) world.Services.Set(wrap(live));
    }
}
