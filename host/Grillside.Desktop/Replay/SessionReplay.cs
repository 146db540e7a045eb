using Grillside.Desktop.Ads;
using Grillside.Desktop.App;
using Grillside.Engine;
using Grillside.Engine.Audio;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Preferences;
using Grillside.Engine.Resources;

namespace Grillside.Desktop.Replay;

/// <summary>Sets up the world a recording replays into, as the recorded session set up its own, and plays it headless.</summary>
internal static class SessionReplay
{
    /// <summary>A world as the recorded one began: its seed, scene set, options and preferences, the replay's
    /// services in place of the live ones, the first scene loaded; and the playback that drives it.</summary>
    public static (World World, SessionPlayback Playback) Prepare(Session session, IAssetSource? assets, Log log, IAudioOutput? audio, string dataFolder)
    {
        var header = session.Header;
        var preferences = new MemoryPreferences();
        foreach (var (key, value) in header.Preferences) preferences.SetInt(key, value);
        var world = new World(new WorldOptions
        {
            Log = log,
            Preferences = preferences,
            Assets = assets,
            AudioOutput = audio ?? new SilentAudioOutput(),
            Seed = header.Seed,
        });
        var tape = new SessionTape(session.Tape);
        var (ads, sheet) = SessionServices.Replay(world, tape, dataFolder, header.Services);
        if (header.AdsDeveloperKeys) HouseAdUnits.UseForRewardedFormats();
        world.Screen.Resize(header.Width, header.Height);
        SceneCatalog.Register(world.Scenes, header.Scene);
        world.Scenes.LoadNow(SceneCatalog.FirstScene);
        return (world, new SessionPlayback(session, world, tape, ads, sheet));
    }

    /// <summary>Plays the whole recording headless, as fast as the machine goes.</summary>
    public static ReplayOutcome RunHeadless(Session session, IAssetSource? assets, Log log, string dataFolder)
    {
        var (_, playback) = Prepare(session, assets, log, null, dataFolder);
        while (!playback.Done) playback.Step(null);
        return Outcome(session, playback);
    }

    public static ReplayOutcome Outcome(Session session, SessionPlayback playback) =>
        new(playback.Played, session.Frames.Count, session.Frames.Take(playback.Played).Sum(f => f.Delta), playback.Divergence);
}
