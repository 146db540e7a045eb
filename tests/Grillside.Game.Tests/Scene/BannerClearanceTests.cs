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
        Assert.Contains(buttons, n => n.Object.Name == "playBtn");
        Assert.Contains(buttons, n => n.Object.Name == "salt");
        foreach (var n in buttons)
            Assert.False(Overlap(n.Rect, banner), $"'{n.Object.Name}' at {n.Rect} is under the banner {banner}");
    }

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
