using System.Numerics;
using Grillside.Engine.Hosting;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;
using Grillside.Game.Tests.Support;
using Grillside.Scene;

namespace Grillside.Game.Tests.Scene;

/// <summary>The order bubble, shown in the box view, stays whole on screen and off the hint, the banner and the
/// ingredients to tap; the level number stays on screen and off the hint.</summary>
public class OrderBubbleLayoutTests
{
    /// <summary>How far an ingredient's tap point stays from the bubble's edge, in pixels.</summary>
    private const float Margin = 20;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(500, 700)]
    public void The_bubble_is_on_screen_and_clear_of_the_hint_the_banner_and_every_ingredient(int width, int height)
    {
        Kitchen.NewProcess();
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { ScreenWidth = width, ScreenHeight = height, Assets = new Engine.Resources.DirectoryAssetSource(Kitchen.RepoAssets()) });
        host.Load(KitchenScene.Index);
        var world = host.World;
        host.Click(Grillside.Game.GameManager.current!.playBtn);
        var hint = world.Objects.FindByName("Hint")!;
        Assert.True(host.StepUntil(() => hint.ActiveSelf, 3));
        host.Step(1.2); // the box fully open
        var bubble = host.Node(world.Objects.FindByName("orderBubble")!)!.Rect;
        var screen = new ScreenRect(0, 0, width, height);
        var banner = BannerArea.For(AdSize.Banner, AdPosition.Bottom, new(width, height));

        Assert.True(Inside(bubble, screen), $"the bubble {bubble} leaves the {width}x{height} screen");
        Assert.False(Overlap(bubble, host.Node(hint)!.Rect), $"the bubble {bubble} covers the hint");
        Assert.False(Overlap(bubble, banner), $"the bubble {bubble} covers the banner {banner}");
        var grown = new ScreenRect(bubble.X - Margin, bubble.Y - Margin, bubble.Width + 2 * Margin, bubble.Height + 2 * Margin);
        foreach (var ingredient in world.Objects.FindByName("Ingredients")!.Children)
            Assert.False(grown.Contains(host.ScreenPointOf(ingredient)), $"'{ingredient.Name}' at {host.ScreenPointOf(ingredient)} is under the bubble {bubble}");
        var level = host.Node(world.Objects.FindByName("levelLabel")!)!.Rect;
        Assert.True(Inside(level, screen) && !Overlap(level, host.Node(hint)!.Rect) && !Overlap(level, bubble), $"the level number {level} is off screen or under the hint or the bubble");
        // Big enough to read: each picture at least 40 pixels across.
        Assert.True(host.Node(world.Objects.FindByName("Drink")!)!.Rect.Width >= 40);
    }

    private static bool Inside(ScreenRect a, ScreenRect b) => a.X >= b.X && a.Y >= b.Y && a.X + a.Width <= b.X + b.Width && a.Y + a.Height <= b.Y + b.Height;

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
