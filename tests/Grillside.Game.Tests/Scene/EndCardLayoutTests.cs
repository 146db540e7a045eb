using Grillside.Engine.Hosting;
using Grillside.Engine.Ui;
using Grillside.Game.Tests.Support;
using Grillside.Scene;

namespace Grillside.Game.Tests.Scene;

/// <summary>The level-complete card and the menu button show together at the level's end: neither may hide the other.</summary>
public class EndCardLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(500, 700)]
    public void The_level_complete_card_sits_clear_of_the_menu_button(int width, int height)
    {
        Kitchen.NewProcess();
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Load(KitchenScene.Index);
        var card = host.World.Objects.FindByName("completaionText")!;
        var menu = host.World.Objects.FindByName("menuBtn")!;
        card.SetActive(true);
        menu.SetActive(true);
        var a = host.World.Ui.NodeOf(card)!.Rect;
        var b = host.World.Ui.NodeOf(menu)!.Rect;
        Assert.True(a.Y + a.Height <= b.Y, $"the card {a} reaches over the menu button {b} at {width}x{height}");
    }
}
