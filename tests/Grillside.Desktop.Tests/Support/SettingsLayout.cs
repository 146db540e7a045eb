using System.Numerics;
using Grillside.Engine.Hosting;
using Grillside.Scene;

namespace Grillside.Desktop.Tests.Support;

/// <summary>Where the settings button and, once its panel has opened, its rows' buttons fall on a screen of a given size.</summary>
internal sealed class SettingsLayout
{
    public SettingsLayout(int width, int height)
    {
        using var turn = InProcessGame.Take();
        var host = new HeadlessHost(KitchenScene.Register, new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        host.Load(KitchenScene.Index);
        var settings = host.World.Objects.FindByName("settingBtn")!;
        Settings = host.UiPointOf(settings)!.Value;
        host.Click(settings);
        host.Step(2);
        Sound = host.UiPointOf(host.World.Objects.FindByName("SoundBtn")!)!.Value;
        Music = host.UiPointOf(host.World.Objects.FindByName("MusicBtn")!)!.Value;
        RemoveAds = host.UiPointOf(host.World.Objects.FindByName("removeAdsBtn")!)!.Value;
        ClearScreenshots = host.UiPointOf(host.World.Objects.FindByName("ClearScreenshotsBtn")!)!.Value;
        Close = host.UiPointOf(host.World.Objects.FindByName("Close")!)!.Value;
    }

    public Vector2 RemoveAds { get; }

    public Vector2 ClearScreenshots { get; }

    /// <summary>The panel's close button.</summary>
    public Vector2 Close { get; }

    /// <summary>Whether the settings panel's cream body shows at its centre in a picture of the window.</summary>
    public static bool PanelShownIn(PngPixels picture)
    {
        var c = picture[picture.Width / 2f, picture.Height / 2f - 40 * MathF.Sqrt(picture.Width / 1280f * (picture.Height / 720f))];
        return c.R > 230 && c.G > 220 && c.B > 190;
    }

    /// <summary>
    /// Waits until the panel is open on <paramref name="game"/>'s screen and done popping in: its body shows and
    /// the pixel at <paramref name="at"/> (a button on it) holds still over three looks a frame or more apart,
    /// so a click there meets the button where it stays. False when that does not happen within <paramref name="limit"/>.
    /// </summary>
    public static bool WaitUntilOpen(LiveGame game, Vector2 at, TimeSpan limit)
    {
        int still = 0;
        Raylib_cs.Color last = default;
        return SpinWait.SpinUntil(() =>
        {
            var screen = game.Screen();
            var c = screen[at.X, at.Y];
            still = PanelShownIn(screen) && c.Equals(last) ? still + 1 : 0;
            last = c;
            if (still < 2) Thread.Sleep(50);
            return still >= 2;
        }, limit);
    }

    /// <summary>Centre of the settings button, in window pixels.</summary>
    public Vector2 Settings { get; }

    /// <summary>Centre of the sound effects switch with the panel open, in window pixels.</summary>
    public Vector2 Sound { get; }

    /// <summary>Centre of the music switch with the panel open, in window pixels.</summary>
    public Vector2 Music { get; }
}
