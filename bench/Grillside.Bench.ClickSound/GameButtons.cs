using System.Numerics;
using Grillside.Engine.Hosting;
using Grillside.Scene;

namespace Grillside.Bench.ClickSound;

/// <summary>Where the game's settings button and, with its panel open, the panel's close button fall in a window of a given size.</summary>
internal static class GameButtons
{
    public static ((float X, float Y) Settings, (float X, float Y) Close) Find(int width, int height)
    {
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Load(KitchenScene.Index);
        var settings = host.World.Objects.FindByName("settingBtn")!;
        Vector2 open = host.UiPointOf(settings)!.Value;
        host.Click(settings);
        host.Step(2);
        Vector2 close = host.UiPointOf(host.World.Objects.FindByName("Close")!)!.Value;
        return ((open.X, open.Y), (close.X, close.Y));
    }
}
