/*
 * Checks that the bottom banner covers neither the buttons nor the things a player taps in the
 * scene. Buttons are compared as laid-out rectangles at several screen sizes, after the hidden
 * ones have been switched on. Ingredients, tray pieces and the glass are compared by their screen
 * point, each after the game has been played to the stage where it is tapped, since the camera
 * view decides where it appears.
 */
using Grillside.Engine.Hosting;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;
using Grillside.Game.Tests.Support;
using Grillside.Scene;

namespace Grillside.Game.Tests.Scene;

/// <summary>No button of the kitchen sits under the bottom banner strip.</summary>
public class BannerClearanceTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Every_button_is_clear_of_the_banner(int width, int height)
    {
        Kitchen.NewProcess();
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Load(KitchenScene.Index);
        // Everything a level ever shows at once or in turn: the menu, the extras, the HUD buttons.
        foreach (var name in new[] { "nextBtn", "finishBtn", "menuBtn", "saltBtn", "settingPanel" })
            host.World.Objects.FindByName(name)!.SetActive(true);
        foreach (var icon in host.World.Objects.FindByName("extrasBtn")!.Children) icon.SetActive(true);

        var banner = BannerArea.For(AdSize.Banner, AdPosition.Bottom, new(width, height));
        var buttons = host.World.Ui.Layout().Where(n => n.Object.GetComponent<UiButton>() is not null).ToList();
        // These two guard the loop below, which would pass without checking anything if the layout
        // gave no buttons.
        Assert.Contains(buttons, n => n.Object.Name == "playBtn");
        Assert.Contains(buttons, n => n.Object.Name == "salt");
        foreach (var n in buttons)
            Assert.False(Overlap(n.Rect, banner), $"'{n.Object.Name}' at {n.Rect} is under the banner {banner}");
    }

    [Fact]
    public void Every_thing_a_player_taps_is_clear_of_the_banner_in_the_view_where_it_is_tapped()
    {
        var k = Kitchen.Start();
        var banner = BannerArea.For(AdSize.Banner, AdPosition.Bottom, k.World.Screen.Size);
        void AssertClear(Engine.Scene.GameObject o) =>
            Assert.False(banner.Contains(k.Host.ScreenPointOf(o)), $"'{o.Name}' at {k.Host.ScreenPointOf(o)} is under the banner {banner}");

        k.PlayToBox();
        foreach (var ingredient in k.Find("Ingredients").Children) AssertClear(ingredient);
        // Each stage is reached from a fresh start, and the points are taken in the view of that
        // stage.
        k = Kitchen.Start();
        k.ToTray();
        for (int slot = 0; slot < 6; slot++) AssertClear(k.TrayPiece(slot));
        k = Kitchen.Start();
        k.ToGlass();
        AssertClear(k.Glass);
    }

    /// <summary>
    /// The rectangles overlap only if they do so on both axes. The comparisons are strict, so
    /// touching edges are allowed: a button that ends at 50 is clear of a banner that starts at 50.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
