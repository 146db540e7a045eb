/*
 * Runs the game end to end with Autoplayer in the player's place, calling its BeforeFrame ahead of
 * every StepFrame so that its input is there for the frame to act on. Both tests loop until the
 * world asks to quit, under a frame limit so that a stuck game fails instead of hanging, then
 * judge the run by its log.
 */
using Grillside.Game.Tests.Support;
using Grillside.Scene.Autoplay;

namespace Grillside.Game.Tests.Flow;

public class AutoplayTests
{
    [Theory]
    [InlineData(1, 60)]
    [InlineData(5, 37)]
    public void Autoplay_plays_whole_levels_through_the_pointer_and_asks_to_quit(int seed, double fps)
    {
        var k = Kitchen.Start(seed, frameRate: fps);
        var player = new Autoplayer(2, seed);
        int frames = 0;
        // The limit is 200 simulated seconds at either rate: 12000 frames at 60 and 7400 at 37.
        while (!k.World.QuitRequested && frames++ < 200 * fps)
        {
            player.BeforeFrame(k.World);
            k.Host.StepFrame();
        }
        Assert.True(k.World.QuitRequested, string.Join("\n", k.Host.Log.Lines.TakeLast(15)));
        Assert.Equal(2, player.LevelsCompleted);
        Assert.Equal(2, k.World.Scenes.LoadCount);
        Assert.Contains("Autoplay: level 2 complete.", k.Host.Log.Lines);
        Assert.Contains(k.Host.Log.Lines, l => l.StartsWith("Autoplay: level 1: pick "));
        // It fills each order and seasons the skewer, in time.
        Assert.Equal(["Rating: level 1: 3 star(s).", "Rating: level 2: 3 star(s)."], k.Host.Log.Lines.Where(l => l.StartsWith("Rating: ")));
    }

    [Fact]
    public void Autoplay_at_random_misses_stars()
    {
        var k = Kitchen.Start(2);
        var player = new Autoplayer(3, 2, atRandom: true);
        for (int frames = 0; !k.World.QuitRequested && frames < 300 * 60; frames++)
        {
            player.BeforeFrame(k.World);
            k.Host.StepFrame();
        }
        var ratings = k.Host.Log.Lines.Where(l => l.StartsWith("Rating: ")).ToList();
        Assert.Equal(3, ratings.Count);
        Assert.Contains(ratings, l => !l.EndsWith(": 3 star(s)."));
    }
}
