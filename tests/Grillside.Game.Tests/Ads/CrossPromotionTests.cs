/*
 * Tests the tile that advertises other apps. Icons are sorted by their leading number, the tile
 * object's name holds the current zero-based position, and a tap opens the store link at that
 * position and moves on to the next icon. TileStage gives a lone tile with chosen icon names,
 * while tests that need scene reloads or the rest of the menu start a whole Kitchen.
 */
using Grillside.Engine.Resources;
using Grillside.Game.Advertising;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Ads;

public class CrossPromotionTests
{
    /// <summary>
    /// The order matters: entry i belongs to the icon at sorted position i, so "1Ad" in a folder
    /// numbered from 1 opens entry 0.
    /// </summary>
    private static readonly string[] StoreLinks =
    [
        "market://details?id=com.grillside.burgerbar",
        "market://details?id=com.grillside.fishfry",
        "market://details?id=com.grillside.cakeshop",
        "market://details?id=com.grillside.coffeecart",
        "market://details?id=com.grillside.pizzaoven",
        "market://details?id=com.grillside.veggiepatch",
        "market://details?id=com.grillside.starcatcher",
        "market://details?id=com.grillside.roadtrip",
        "market://details?id=com.grillside.beachball",
        "market://details?id=com.grillside.tinygarden",
        "market://details?id=com.grillside.sunnyfarm",
        "market://details?id=com.grillside.bedtimestories",
        "market://details?id=com.grillside.heartmatch",
        "market://details?id=com.grillside.dreamhouse",
    ];

    /// <summary>
    /// Both ends are included: Names(1, 14) gives the fourteen names "1Ad" to "14Ad".
    /// </summary>
    private static string[] Names(int from, int to) => Enumerable.Range(from, to - from + 1).Select(i => $"{i}Ad").ToArray();

    [Theory]
    [InlineData("9Ad,10Ad,1Ad,2Ad", "1Ad,2Ad,9Ad,10Ad")] // a folder lists 10Ad before 1Ad and 9Ad
    [InlineData("12,3,5", "3,5,12")] // no capital A: the whole name is the number
    [InlineData("2Alpha,10APP,1A", "1A,2Alpha,10APP")] // the number ends at the first capital A
    [InlineData("007Ad,8Ad,06Ad", "06Ad,007Ad,8Ad")]
    public void Icons_are_ordered_by_the_number_before_the_first_capital_A(string names, string expected)
    {
        var stage = TileStage.Start(names.Split(','));
        Assert.Equal(expected.Split(','), stage.Ads.adSprites.Select(s => s.Name));
        // The tile starts on the first icon of the sorted list, not the first one the folder
        // returns.
        Assert.Equal(expected.Split(',')[0], stage.IconName);
    }

    [Fact]
    public void Icons_with_equal_numbers_both_show_before_the_next_number()
    {
        var stage = TileStage.Start(["2Ad", "1Ad", "1Alt"]);
        var order = stage.Ads.adSprites.Select(s => s.Name).ToArray();
        // No order is promised between icons of equal number, so the first two are sorted before
        // they are compared.
        Assert.Equal(["1Ad", "1Alt"], order[..2].Order());
        Assert.Equal("2Ad", order[2]);
    }

    /// <summary>
    /// The number only ranks the icons and does not pick the link: "1Ad" in the first set and "0Ad"
    /// in the second both sit at position 0 and open the same page.
    /// </summary>
    [Fact]
    public void Icons_numbered_1_to_14_and_0_to_13_open_the_same_fourteen_store_pages_in_order()
    {
        foreach (var names in new[] { Names(1, 14), Names(0, 13) })
        {
            var stage = TileStage.Start(names);
            for (int i = 0; i < 14; i++)
            {
                Assert.Equal(names[i], stage.IconName);
                stage.Tap();
            }
            Assert.Equal(StoreLinks, stage.Links.Opened);
        }
    }

    /// <summary>
    /// The position outlives the scene, and a new scene takes one step of its own. Two taps move it
    /// from 0 to 2, and the tile made by the reload shows 3.
    /// </summary>
    [Fact]
    public void The_rotation_goes_on_over_taps_and_reloads()
    {
        var k = Kitchen.Start();
        var tile = k.Director.ourAds;
        var icon = tile.GetRequiredComponent<OurAds>();
        Assert.Equal("0", tile.Name);
        Assert.Equal("1Ad", k.SpriteOf(tile)!.Name);
        k.Click(tile);
        Assert.Equal([StoreLinks[0]], k.Opened);
        Assert.Equal("1", tile.Name);
        Assert.Equal("2Ad", k.SpriteOf(tile)!.Name);
        Assert.Equal(14, icon.appUrls.Count);
        k.Click(tile);
        k.Reload();

        // Positions 0, 1 and 2 have been shown: the new scene's tile shows the fourth icon.
        tile = k.Director.ourAds;
        Assert.Equal("3", tile.Name);
        Assert.Equal("4Ad", k.SpriteOf(tile)!.Name);
        Assert.Equal(14, tile.GetRequiredComponent<OurAds>().appUrls.Count); // rebuilt, not appended to
        // Only taps open links; the step made by the reload opens nothing.
        Assert.Equal(StoreLinks[..2], k.Opened);
    }

    /// <summary>
    /// The name counts from 0 and the icons from 1, so thirteen taps lead to position 13 with
    /// "14Ad". The next tap opens the last link and wraps to 0.
    /// </summary>
    [Fact]
    public void After_the_last_icon_comes_the_first_again_named_0()
    {
        var stage = TileStage.Start();
        for (int i = 0; i < 13; i++) stage.Tap();
        Assert.Equal(("13", "14Ad"), (stage.Tile.Name, stage.IconName));
        stage.Tap();
        Assert.Equal(("0", "1Ad"), (stage.Tile.Name, stage.IconName));
        Assert.Equal(StoreLinks[13], stage.Links.Opened[^1]);
    }

    /// <summary>
    /// With fifteen icons and fourteen links, position 14 has an icon but no link. A tap there
    /// neither opens nor advances, so the rotation stops on that icon.
    /// </summary>
    [Fact]
    public void An_icon_past_the_last_app_opens_nothing_and_the_tile_stays()
    {
        var stage = TileStage.Start(Names(1, 15));
        for (int i = 0; i < 14; i++) stage.Tap();
        Assert.Equal(("14", "15Ad"), (stage.Tile.Name, stage.IconName));
        stage.Tap();
        Assert.Equal(("14", "15Ad"), (stage.Tile.Name, stage.IconName));
        Assert.Equal(14, stage.Links.Opened.Count);
        Assert.Single(stage.Host.Log.Lines, l => l.StartsWith("Cross-promotion: 15 icons but 14 apps", StringComparison.Ordinal));
    }

    /// <summary>
    /// The tap reads its position from the tile's name, so a name that yields none must be ignored.
    /// 99999999999 consists of digits only but exceeds the int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("-1")]
    [InlineData("x")]
    [InlineData("")]
    [InlineData("99999999999")]
    public void A_tile_whose_name_is_no_position_opens_nothing(string name)
    {
        var stage = TileStage.Start();
        stage.Tile.Name = name;
        stage.Tap();
        Assert.Empty(stage.Links.Opened);
        Assert.Equal(("1Ad", name), (stage.IconName, stage.Tile.Name));
    }

    /// <summary>
    /// One bad icon name hides the whole tile, even beside a good one. "2ad" has no capital A, so
    /// the whole name would have to be a number, and 99999999999 is too large for one.
    /// </summary>
    [Theory]
    [InlineData("", "no icons in 'Resources/Ads'")]
    [InlineData("1Ad,Logo", "the icon 'Resources/Ads/Logo.png' does not begin with its ordering number")]
    [InlineData("2ad", "the icon 'Resources/Ads/2ad.png' does not begin with its ordering number")]
    [InlineData("1Ad,99999999999Ad", "the icon 'Resources/Ads/99999999999Ad.png' does not begin with its ordering number")]
    public void A_folder_that_breaks_the_rules_hides_the_tile_and_says_why_once(string names, string why)
    {
        // Dropping empty entries turns the first case into a folder with no icons instead of one
        // icon without a name.
        var icons = new IconFolder(names.Split(',', StringSplitOptions.RemoveEmptyEntries), new DirectoryAssetSource(Kitchen.RepoAssets()));
        var k = Kitchen.Start(assets: icons);
        Assert.False(k.Director.ourAds.ActiveSelf);
        k.Reload();
        Assert.False(k.Director.ourAds.ActiveSelf);
        // Comparing with a one-element list also proves that the second scene load did not repeat
        // the message.
        Assert.Equal([$"Cross-promotion tile hidden: {why}."], k.Host.Log.Lines.Where(l => l.StartsWith("Cross-promotion", StringComparison.Ordinal)));
        k.PlayToBox(); // the rest of the menu is untouched
        Assert.True(GlobalValues.selection);
        Assert.Empty(k.Opened);
    }
}
