using Grillside.Desktop.Ads;
using Grillside.Desktop.App;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Platform;
using Grillside.Desktop.Replay;
using Grillside.Engine;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Input;
using Grillside.Engine.Preferences;
using Grillside.Game.Platform;
using Grillside.Scene.Autoplay;

namespace Grillside.Desktop.Tests.Replay;

/// <summary>
/// A session played headless as the desktop host plays one, recorded: the autoplayer's presses, the real
/// house ad network answering from its own thread (slow and flaky), full-window ads holding the game
/// until closed, a data folder and a local clock. The recording's bytes are what the test replays.
/// </summary>
internal static class RecordedRun
{
    public const double Delta = 1.0 / 60;

    /// <summary>Plays <paramref name="levels"/> whole levels with the autoplayer of <paramref name="seed"/> and returns the recording;
    /// with <paramref name="adsDev"/> the rewarded formats are filled and asked for now and then, as the developer keys ask.</summary>
    public static byte[] Levels(int levels, int seed, string dataFolder, bool adsDev = true, Action<World>? everyFrame = null)
    {
        NewProcess();
        if (adsDev) HouseAdUnits.UseForRewardedFormats();
        var log = new Log();
        var preferences = new MemoryPreferences();
        preferences.SetInt("Sound", 1);
        preferences.SetInt(WindowPlacement.WidthKey, 800);
        var world = new World(new WorldOptions { Log = log, Preferences = preferences, Seed = seed });
        var settings = new HouseAdSettings { FillRate = 0.7, LatencySeconds = 0.002, FailureMode = HouseAdFailureMode.Flaky, Seed = seed };
        using var network = new HouseAdNetwork(settings, log);
        world.Services.Set<IAdNetwork>(network);
        world.Services.Set<IDataFolder>(new DataFolder(dataFolder));
        world.Services.Set<ILocalClock>(new SystemLocalClock());
        world.Screen.Resize(1280, 720);
        SceneCatalog.Register(world.Scenes, SceneCatalogNames.Kitchen);
        world.Scenes.LoadNow(SceneCatalog.FirstScene);

        var file = new MemoryStream();
        var recorder = new SessionRecorder(new SessionWriter(new Unclosed(file)), log);
        SessionServices.Record(world, recorder);
        recorder.Start(world, Header(world, preferences, adsDev));

        var autoplay = new Autoplayer(levels, seed);
        var taken = new List<PointerEvent>();
        bool skip = false;
        for (long frame = 0; !world.QuitRequested; frame++)
        {
            if (frame > levels * 20_000L) throw new InvalidOperationException($"{levels} level(s) did not end in {frame} frames");
            autoplay.BeforeFrame(world);
            // As the host's ad layer: an open full-window ad takes the presses and holds the game until it closes.
            world.Pointer.TakeReported(taken);
            network.Screen.Route(taken, world.Pointer, world.Screen.Size);
            taken.Clear();
            if (network.Screen.Open is { } ad)
            {
                // Closed as soon as it can be, except that every other rewarded interstitial is watched to its reward.
                if (ad.Elapsed == 0) skip = !skip;
                network.Screen.Advance(Delta);
                if (!ad.IsSkip || skip) network.Screen.PressClose();
                continue;
            }
            everyFrame?.Invoke(world);
            // Now and then the developer keys ask for a rewarded format, so that rewards, skips and failed shows come too.
            if (adsDev && frame % 700 == 350) DeveloperAdShows.Post(world, video: frame % 1400 == 350);
            world.RunFrame(Delta);
        }
        recorder.Finish(world);
        NewProcess();
        return file.ToArray();
    }

    public static SessionHeader Header(World world, StoredPreferences preferences, bool adsDev)
    {
        var values = new List<KeyValuePair<string, int>>();
        preferences.ForEachValue(ref values, static (ref List<KeyValuePair<string, int>> into, string key, int value) => into.Add(new(key, value)));
        return new SessionHeader(AppVersion.Text, world.Random.Seed, SceneCatalogNames.Kitchen, adsDev, world.Screen.Width, world.Screen.Height, values);
    }

    /// <summary>Replays a recording headless in a process state as fresh as the recorded one's.</summary>
    public static ReplayOutcome Replay(byte[] recording, string dataFolder, Log? log = null)
    {
        NewProcess();
        try
        {
            var session = SessionReader.Parse(recording, AppVersion.Text);
            return SessionReplay.RunHeadless(session, null, log ?? new Log(), dataFolder);
        }
        finally
        {
            NewProcess();
        }
    }

    public static void NewProcess() => ProcessState.ResetForNewProcess();

    /// <summary>Keeps the memory stream readable after the writer closes it.</summary>
    private sealed class Unclosed(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);
    }
}
