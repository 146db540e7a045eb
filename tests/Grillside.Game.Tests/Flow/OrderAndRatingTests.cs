/*
 * Follows an order from its draw to the stars and the saved records. OrderDraw turns a seed and a
 * level into a bit mask of ingredients, LevelProgress gives the current level's order, LevelWatch
 * gives the rating once the level is done, and RatingCard shows it star by star. Most tests play
 * levels through Kitchen and compare the card, the labels and the preferences with what was
 * picked, seasoned and waited for. Reload leads on to the next level, so the order and the scene's
 * objects are looked up again after it.
 */
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Preferences;
using Grillside.Engine.Ui;
using Grillside.Game.Tests.Support;
using Grillside.Scene.Orders;

namespace Grillside.Game.Tests.Flow;

public class OrderAndRatingTests
{
    private static LevelProgress Progress(Kitchen k) => k.Find("Orders").GetRequiredComponent<LevelProgress>();

    private static LevelWatch Watch(Kitchen k) => k.Find("Orders").GetRequiredComponent<LevelWatch>();

    private static string Text(Kitchen k, string name) => k.Find(name).GetRequiredComponent<UiText>().Text;

    /// <summary>
    /// Turns a mask into ascending ingredient places by testing bits 0 to 5: 0b100101 gives 0, 2,
    /// 5. A mask of zero gives an empty array.
    /// </summary>
    private static int[] Places(int mask) => [.. Enumerable.Range(0, 6).Where(i => (mask & (1 << i)) != 0)];

    [Fact]
    public void An_order_is_three_of_the_six_the_same_for_a_seed_and_level_and_never_the_same_two_levels_running()
    {
        // Starts below zero so that negative seeds are covered too.
        for (int seed = -3; seed < 40; seed++)
        {
            var run = Enumerable.Range(1, 30).Select(level => OrderDraw.Ingredients(seed, level)).ToArray();
            // A second draw of the whole run must match, so a draw may not depend on how many came
            // before it.
            Assert.Equal(run, Enumerable.Range(1, 30).Select(level => OrderDraw.Ingredients(seed, level)));
            Assert.All(run, mask => Assert.Equal(3, Places(mask).Length));
            for (int l = 1; l < run.Length; l++) Assert.NotEqual(run[l - 1], run[l]);
            // Three of six allow 20 different orders; asking for 8 over 30 levels catches a draw
            // that swaps between a few, which the neighbour check would let through.
            Assert.True(run.Distinct().Count() >= 8, $"seed {seed} asks for only {run.Distinct().Count()} orders in 30 levels");
        }
        Assert.NotEqual(Enumerable.Range(1, 10).Select(l => OrderDraw.Ingredients(1, l)), Enumerable.Range(1, 10).Select(l => OrderDraw.Ingredients(2, l)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void The_bubble_shows_the_order_when_the_box_opens_and_the_drink_it_asks_for_is_the_one_poured(int seed)
    {
        var k = Kitchen.Start(seed);
        for (int level = 1; level <= 3; level++)
        {
            var bubble = k.Find("orderBubble");
            Assert.False(bubble.ActiveInHierarchy);
            Assert.Equal($"Level {level}", Text(k, "levelLabel"));
            k.PlayToBox();
            Assert.True(bubble.ActiveInHierarchy, "no bubble once the box opened");
            var order = Progress(k).Order;
            Assert.Equal(OrderDraw.Ingredients(seed, level), order.IngredientMask);
            var places = Places(order.IngredientMask);
            // Slot i shows the i-th asked-for place in ascending order, so an order of 0, 2 and 5
            // puts ingredient 2 in Ingredient1.
            for (int i = 0; i < 3; i++)
                Assert.Equal(OrderWiring.IngredientSprites[places[i]], k.SpriteOf(bubble.FindDescendant("Ingredient" + i)!)!.Name);

            k.Pick(places);
            Assert.True(k.Host.StepUntil(() => k.Knife.ActiveSelf, 3));
            // The bubble may still be up in the frame that shows the knife; one frame later it has
            // to be gone.
            k.Host.StepFrame();
            Assert.False(bubble.ActiveInHierarchy, "the bubble stayed after the knife came out");
            k.PlayFromKnife(season: true);
            Assert.True(k.Director.finalDrink.GetChild(order.Drink).ActiveSelf, $"level {level}: the order asked for drink {order.Drink} and another was poured");
            k.Reload();
        }
    }

    /// <summary>
    /// An empty picks array stands for a wrong choice that the test works out itself, since the
    /// order comes from the started kitchen.
    /// </summary>
    public static TheoryData<int[]?, bool, double, bool, bool, bool> Levels => new()
    {
        // picks (null: the order's), season, seconds waited at Finish, then each star: order, seasoning, par
        { null, true, 0, true, true, true },
        { null, false, 0, true, false, true },
        { null, true, 120, true, true, false },
        { [], true, 0, false, true, true },
        { [], false, 120, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_star_is_earned_or_missed_by_what_happened_in_the_level_and_a_missed_one_says_why(
        int[]? picks, bool season, double wait, bool order, bool seasoned, bool inPar)
    {
        var k = Kitchen.Start(3);
        var asked = Places(Progress(k).Order.IngredientMask);
        // Not the order: one asked-for ingredient swapped for one it does not ask for.
        var chosen = picks ?? asked;
        // With 0, 2 and 5 asked for, this picks 0, 2 and 1: two right and the lowest place not on
        // the order, which is why the reason reads 2 of 3.
        if (picks is { Length: 0 }) chosen = [asked[0], asked[1], Enumerable.Range(0, 6).First(i => !asked.Contains(i))];
        k.PlayLevel(chosen, season, wait);
        // Waits past the last star's landing, because colours and reasons are checked for all
        // three.
        k.Step(RatingCard.FirstStarAt + 3 * RatingCard.LandStep + 0.5);

        var rating = Watch(k).Rating!.Value;
        Assert.Equal((order, seasoned, inPar), (rating.OrderFilled, rating.Seasoned, rating.WithinPar));
        var card = k.Director.completaionText;
        for (int star = 0; star < 3; star++)
        {
            var reason = card.FindDescendant("Reason" + star)!;
            Assert.Equal(!rating.Earned(star), reason.ActiveSelf);
            Assert.Equal(rating.Earned(star) ? RatingCard.Lit : RatingCard.Unlit, card.FindDescendant("Star" + star)!.GetRequiredComponent<UiImage>().Color);
        }
        if (!order) Assert.Equal("2 of 3 picks on the order", card.FindDescendant("Reason0")!.GetRequiredComponent<UiText>().Text);
        if (!seasoned) Assert.Equal("No seasoning in time", card.FindDescendant("Reason1")!.GetRequiredComponent<UiText>().Text);
        if (!inPar) Assert.Matches(@"^Took \d:\d\d, par is 1:\d\d$", card.FindDescendant("Reason2")!.GetRequiredComponent<UiText>().Text);
    }

    [Fact]
    public void Stars_land_one_by_one_with_a_chime_for_each_earned_one()
    {
        var k = Kitchen.Start(3);
        k.PlayLevel(Places(Progress(k).Order.IngredientMask), season: false);
        var chime = k.Director.completaionText.GetRequiredComponent<Engine.Audio.AudioSource>();
        var stars = Enumerable.Range(0, 3).Select(i => k.Director.completaionText.FindDescendant("Star" + i)!.GetRequiredComponent<UiImage>()).ToArray();
        var lit = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // The first step ends half a LandStep after the first landing and the later ones keep
            // that offset, so the counts are taken midway between landings and not on the edge of
            // one.
            k.Step(i == 0 ? RatingCard.FirstStarAt + RatingCard.LandStep / 2 : RatingCard.LandStep);
            lit.Add(stars.Count(s => s.Color == RatingCard.Lit));
        }
        // The order star, then the missed seasoning star (no chime, its reason shows), then the time star.
        Assert.Equal([1, 1, 2], lit);
        Assert.Equal(2, chime.PlayCount);
    }

    [Fact]
    public void The_records_are_saved_at_the_rating_and_read_by_the_next_launch_and_a_damaged_one_reads_as_none()
    {
        var store = new MemoryPreferences();
        store.SetInt(PreferenceKeys.TotalStars, 7);
        store.SetInt(PreferenceKeys.BestRun, 1);
        var k = Kitchen.Start(2, preferences: store);
        Assert.Equal("Best run: 1 level \u00b7 Stars: 7", Text(k, "Record"));
        for (int level = 1; level <= 2; level++)
        {
            int saves = store.SaveCount;
            // Level 1 earns three stars; level 2 goes unseasoned and earns two, yet still counts
            // towards the run.
            k.PlayLevel(Places(Progress(k).Order.IngredientMask), season: level == 1);
            // Kept short so that the save has to come with the rating and not at the Reload that
            // follows.
            k.Step(0.05);
            Assert.True(store.SaveCount > saves, "the records wait for a later save");
            k.Reload();
        }
        Assert.Equal((7 + 3 + 2, 2), (store.GetInt(PreferenceKeys.TotalStars), store.GetInt(PreferenceKeys.BestRun)));
        Assert.Equal("Best run: 2 levels \u00b7 Stars: 12", Text(k, "Record"));

        // A new launch starts again at level 1; one level served does not beat the best run of two.
        var next = Kitchen.Start(2, preferences: store);
        Assert.Equal("Level 1", Text(next, "levelLabel"));
        next.PlayLevel(Places(Progress(next).Order.IngredientMask), season: true);
        next.Step(0.05);
        // 12 stars plus 3 make 15; the new run stands at one level, so the stored best stays 2.
        Assert.Equal((15, 2), (store.GetInt(PreferenceKeys.TotalStars), store.GetInt(PreferenceKeys.BestRun)));

        var damaged = new MemoryPreferences();
        damaged.SetInt(PreferenceKeys.TotalStars, -40);
        var log = new Log();
        var d = Kitchen.Start(2, preferences: damaged, log: log);
        Assert.Equal("Best run: 0 levels \u00b7 Stars: 0", Text(d, "Record"));
        Assert.Single(log.Lines, l => l.Contains("\"totalStars\" holds -40"));
    }

    [Fact]
    public void Par_is_added_up_from_the_kitchens_timings_for_the_cuts_the_picks_need()
    {
        Assert.Equal(84.4, ParTime.For(1), 6);
        Assert.Equal(106.6, ParTime.For(3), 6);
        // The time shows as 107 s while par is cut down to 106 s, so a miss by 0.01 s does not
        // print the same time twice.
        Assert.Equal("Took 1:47, par is 1:46", LevelRating.From(new LevelRecord(new Order(0b111, 0), 0b111, true, 106.61, 106.6)).ParLine);
    }
}
