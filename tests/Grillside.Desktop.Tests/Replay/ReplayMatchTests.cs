using Grillside.Desktop.App;
using Grillside.Desktop.Replay;
using Grillside.Desktop.Tests.Support;

namespace Grillside.Desktop.Tests.Replay;

/// <summary>Recorded sessions of whole levels, on a slow flaky ad network answering from its own thread, replay with every digest the same.</summary>
[LongRunning(20)]
public sealed class ReplayMatchTests : IDisposable
{
    private readonly IDisposable _turn = InProcessGame.Take();
    private readonly string _folder = Directory.CreateTempSubdirectory("grillside-replay-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        _turn.Dispose();
    }

    [Fact]
    public void A_recorded_level_replays_to_the_same_state()
    {
        var recording = RecordedRun.Levels(1, seed: 7, _folder);
        var outcome = RecordedRun.Replay(recording, _folder);
        Assert.True(outcome.Matched, outcome.ToString());
        Assert.True(outcome.Recorded > 1000, $"only {outcome.Recorded} frames recorded");
    }

    [Fact]
    public void Many_seeded_autoplayed_levels_replay_with_every_digest_matching()
    {
        var failures = new List<string>();
        var kinds = new HashSet<AdNotice>();
        int levels = 0, answers = 0;
        double seconds = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            // Some runs with the game's own empty rewarded units (every such load fails), most with units the house fills.
            var recording = RecordedRun.Levels(LevelsPerSeed, seed, _folder, adsDev: seed % 4 != 0);
            var outcome = RecordedRun.Replay(recording, _folder);
            var session = SessionReader.Parse(recording, AppVersion.Text);
            kinds.UnionWith(session.Frames.SelectMany(f => f.Queued).Select(q => q.Kind));
            answers += session.Tape.Count;
            if (!outcome.Matched) failures.Add($"seed {seed}: {outcome}");
            levels += LevelsPerSeed;
            seconds += outcome.GameSeconds;
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(seconds > levels * 30, $"{levels} levels took only {seconds:0} s of play");
        // The runs went through the network's answers of every kind that matters, not only the happy ones, and asked it questions.
        AdNotice[] expected = [AdNotice.Loaded, AdNotice.FailedToLoad, AdNotice.Opening, AdNotice.Closed, AdNotice.EarnedReward,
            AdNotice.LoadCompleted, AdNotice.DidPresent, AdNotice.DidDismiss, AdNotice.ShowRewarded, AdNotice.DeveloperVideo, AdNotice.DeveloperInterstitial];
        Assert.Empty(expected.Except(kinds));
        Assert.True(answers > 0, "no outside answer was recorded");
    }

    private const int Seeds = 50;
    private const int LevelsPerSeed = 4;
}
