using Grillside.Desktop.Tests.Support;
using Grillside.Engine.Hosting;
using Grillside.Scene;
using Grillside.Scene.Orders;
using Grillside.Scene.Controls;

namespace Grillside.Desktop.Tests.Window;

/// <summary>Two levels played by real X input as the guide offers them: the first to three stars, the second
/// without seasoning, to two. F12 shots of the order bubble and of both rating cards are checked by their pixels.</summary>
[LongRunning(90)]
public sealed class StarsWindowTests
{
    private const int Width = 1280, Height = 720;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(45);

    [Fact]
    public void A_level_played_to_the_order_and_seasoned_earns_three_stars_and_one_left_unseasoned_earns_two()
    {
        var folder = Path.Combine(Path.GetTempPath(), "grillside-stars-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Without ads, so that nothing covers the card and Menu goes straight to the next level.
            File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ \"removeAds\": 1 }");
            var quit = new KitchenLayout(Width, Height).Quit.Center;
            var (threeStars, twoStars) = StarCentres();
            using var game = LiveGame.Start(folder, "--width", $"{Width}", "--height", $"{Height}", "--guide", "--quit-after", "900", "--time-scale", "2");

            bool bubbleTaken = false;
            var first = RealInputLevel.FollowGuide(game, tapToCut: false, before: what =>
            {
                if (bubbleTaken || !what.StartsWith("pick ", StringComparison.Ordinal)) return;
                bubbleTaken = true;
                // The pick is offered as the box starts to open: the shot waits until the lid has slid away.
                Thread.Sleep(TimeSpan.FromSeconds(0.8));
                Shot(game, folder, "order-bubble");
            });
            Assert.Contains(first.Moves, m => m.StartsWith("season with ", StringComparison.Ordinal));
            var card3 = AfterStars(game, folder, "rating-three-stars");
            Assert.Contains("Rating: level 1: 3 star(s).", game.LogLines);
            Assert.All(threeStars, star => Assert.True(Gold(card3, star), $"star at {star} is not lit"));

            game.Click(first.MenuX, first.MenuY);
            var second = RealInputLevel.FollowGuide(game, tapToCut: false, skip: what => what.StartsWith("season with ", StringComparison.Ordinal));
            Assert.Equal(3, second.Moves.Count(m => m.StartsWith("pick ", StringComparison.Ordinal)));
            var card2 = AfterStars(game, folder, "rating-two-stars");
            Assert.Contains("Rating: level 2: 2 star(s).", game.LogLines);
            Assert.Equal([true, false, true], twoStars.Select(star => Gold(card2, star)));

            var bubble = new PngPixels(Path.Combine(folder, "order-bubble.png"));
            Assert.True(bubble.DistinctColors() > 50, "the bubble shot looks blank");

            game.MoveTo(quit.X, quit.Y);
            game.Key("Escape");
            Assert.NotNull(game.WaitForLine(l => l == PauseMenu.PausedLogLine, Limit));
            game.Click(quit.X, quit.Y);
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
            Keep(folder, "order-bubble", "rating-three-stars", "rating-two-stars");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Waits until every star has landed, then takes the card's shot.</summary>
    private static PngPixels AfterStars(LiveGame game, string folder, string name)
    {
        // The stars land within two seconds of game time, one second at this time scale.
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        Shot(game, folder, name);
        return new PngPixels(Path.Combine(folder, name + ".png"));
    }

    /// <summary>F12 saves the frame under a date stamp, and the shot is given its name.</summary>
    private static void Shot(LiveGame game, string folder, string name)
    {
        var before = Directory.GetFiles(folder, "*_screenshot.png").ToHashSet();
        game.Key("F12");
        Assert.NotNull(game.WaitForLine(l => l.StartsWith("Screenshot key: saved '", StringComparison.Ordinal), Limit));
        var shot = Assert.Single(Directory.GetFiles(folder, "*_screenshot.png"), f => !before.Contains(f));
        File.Move(shot, Path.Combine(folder, name + ".png"));
    }

    private static bool Gold(PngPixels png, System.Numerics.Vector2 at)
    {
        var c = png[at.X, at.Y];
        return c.R > 200 && c.G is > 140 and < 215 && c.B < 120;
    }

    /// <summary>The star centres of a three-star and of a two-star card, from the headless layout.</summary>
    private static (System.Numerics.Vector2[] Three, System.Numerics.Vector2[] Two) StarCentres()
    {
        using var turn = InProcessGame.Take();
        var assets = new Engine.Resources.DirectoryAssetSource(Path.Combine(HostExecutable.Directory, "assets"));
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { ScreenWidth = Width, ScreenHeight = Height, Assets = assets });
        host.Load(KitchenScene.Index);
        var card = host.World.Objects.FindByName("completaionText")!;
        card.SetActive(true);
        var rating = host.World.Objects.FindByName("Orders")!.GetRequiredComponent<RatingCard>();
        System.Numerics.Vector2[] Stars(LevelRating r)
        {
            rating.Show(r);
            return [.. Enumerable.Range(0, 3).Select(i => host.Node(card.FindDescendant("Star" + i)!)!.Rect.Center)];
        }
        return (Stars(new LevelRating(true, true, true, "", "", "")), Stars(new LevelRating(true, false, true, "", "No seasoning in time", "")));
    }

    /// <summary>With GRILLSIDE_KEEP_SHOTS set to a folder, the shots are copied there (how docs/screens gets them).</summary>
    private static void Keep(string folder, params string[] names)
    {
        if (Environment.GetEnvironmentVariable("GRILLSIDE_KEEP_SHOTS") is not { Length: > 0 } keep) return;
        Directory.CreateDirectory(keep);
        foreach (var name in names) File.Copy(Path.Combine(folder, name + ".png"), Path.Combine(keep, name + ".png"), overwrite: true);
    }
}
