using Grillside.Desktop.Overlay;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine.Hosting;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;
using Grillside.Scene;

namespace Grillside.Desktop.Tests.Overlay;

public sealed class FrameTimeOverlayPlaceTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(960, 720)]
    [InlineData(800, 600)]
    [InlineData(500, 700)]
    public void The_readout_stands_clear_of_every_button_of_the_game(int width, int height)
    {
        using var turn = InProcessGame.Take();
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Load(KitchenScene.Index);
        // Every button at once, each where its panel or station puts it: the menu's, the settings and pause
        // panels', the level's and the seasonings'.
        var buttons = host.World.Objects.All().Where(o => o.GetComponent<UiButton>() is not null).ToList();
        foreach (var b in buttons)
            for (GameObject? o = b; o is not null; o = o.Parent) o.SetActive(true);
        host.StepFrame();

        var strip = FrameTimeOverlay.Strip(new(width, height));
        Assert.True(strip.Width > width / 3f, $"the strip is too narrow to read: {strip}");
        foreach (var b in buttons)
        {
            var r = host.Node(b)!.Rect;
            bool overlaps = r.X < strip.X + strip.Width && strip.X < r.X + r.Width && r.Y < strip.Y + strip.Height && strip.Y < r.Y + r.Height;
            Assert.False(overlaps, $"'{b.Name}' at {r} lies under the readout's strip {strip}");
        }
    }
}
