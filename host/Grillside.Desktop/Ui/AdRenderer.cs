using System.Globalization;
using System.Numerics;
using Grillside.Desktop.Ads;
using Grillside.Desktop.Rendering;
using Grillside.Engine.Render;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;
using Grillside.Scene.Controls;
using Raylib_cs;

namespace Grillside.Desktop.Ui;

/// <summary>
/// Draws the house ads over the game and its UI: the banner strip at the bottom, or a full-window
/// ad (its creative, the countdown of a rewarded format, and the close or skip button once it may be
/// pressed). Sizes follow the game's UI scale. Allocates nothing per frame.
/// </summary>
internal sealed class AdRenderer : IDisposable
{
    private static readonly Color4 Cream = OverlayPainter.Cream;
    private static readonly Color4 Ink = OverlayPainter.Ink;
    private static readonly Color4 Mustard = OverlayPainter.Mustard;

    private readonly OverlayPainter _paint;
    private readonly UiFont _font;
    private readonly NativeTexts _texts = new();
    private readonly string[] _countdown = new string[(int)FullWindowAd.RewardedLength + 1];
    private readonly string _earned;

    public AdRenderer(TextureCache textures, UiFont font, HouseAdSettings settings)
    {
        _paint = new OverlayPainter(textures, font);
        _font = font;
        for (int i = 0; i < _countdown.Length; i++) _countdown[i] = string.Create(CultureInfo.InvariantCulture, $"Reward in {i}");
        _earned = string.Create(CultureInfo.InvariantCulture, $"Reward earned: {settings.RewardAmount} {settings.RewardType}");
    }

    /// <summary>Draws what is on <paramref name="screen"/>; with <paramref name="dimmed"/> the banner lies under the
    /// pause panel's shade, as the game does.</summary>
    public void Draw(HouseAdScreen screen, Vector2 size, bool dimmed = false)
    {
        if (screen.Open is { } ad) DrawFullWindow(ad, size);
        else if (screen.VisibleBanner is { Creative: { } creative })
        {
            DrawBanner(creative, size);
            if (dimmed) Raylib.DrawRectangleRec(Rect(BannerArea.For(AdSize.Banner, AdPosition.Bottom, size)), Colour(PauseMenu.Shade));
        }
    }

    private void DrawBanner(HouseCreative c, Vector2 screen)
    {
        var r = BannerArea.For(AdSize.Banner, AdPosition.Bottom, screen);
        float h = r.Height, pad = h * 0.1f;
        Raylib.DrawRectangleRec(Rect(r), Colour(c.Background));
        Raylib.DrawRectangleLinesEx(Rect(r), MathF.Max(1, h * 0.04f), Colour(Cream));
        Sprite(c.IconAsset, new Vector2(r.X + pad, r.Y + pad), new Vector2(h - 2 * pad), Color4.White);
        var cta = new ScreenRect(r.X + r.Width - h * 1.55f, r.Y + h * 0.22f, h * 1.35f, h * 0.56f);
        float textX = r.X + h + pad * 0.5f, room = cta.X - pad - textX;
        Text(c.Headline, new Vector2(textX, r.Y + h * 0.14f), h * 0.34f, room, Cream);
        Text(c.Copy, new Vector2(textX, r.Y + h * 0.58f), h * 0.22f, room, Cream);
        Sprite("sprites/button.png", new Vector2(cta.X, cta.Y), new Vector2(cta.Width, cta.Height), Cream);
        CentredText("Get", cta, h * 0.3f, Ink);
        Badge(new Vector2(r.X + 2, r.Y + 2), h * 0.26f);
    }

    private void DrawFullWindow(FullWindowAd ad, Vector2 screen)
    {
        var c = ad.Creative;
        float s = FullWindowLayout.Scale(screen);
        float t = (float)ad.Elapsed;
        Raylib.DrawRectangle(0, 0, (int)screen.X + 1, (int)screen.Y + 1, Colour(c.Background));
        var centre = new Vector2(screen.X / 2, screen.Y * 0.38f);
        Raylib.DrawCircleV(centre, 200 * s, Colour(Cream with { A = 0.22f }));

        float icon = 260 * s;
        if (ad.IsRewarded)
        {
            // The animated creative: the icon bobs while the game's props circle it.
            icon *= 1f + 0.06f * MathF.Sin(t * 4f);
            for (int i = 0; i < c.Props.Length; i++)
            {
                float a = t * 1.6f + i * MathF.PI;
                var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.8f) * 230 * s;
                Sprite(c.Props[i], at - new Vector2(55 * s), new Vector2(110 * s), Color4.White);
            }
        }
        Sprite(c.IconAsset, centre - new Vector2(icon / 2), new Vector2(icon), Color4.White);

        var lines = new ScreenRect(0, screen.Y * 0.64f, screen.X, 80 * s);
        CentredText(c.Headline, lines, 66 * s, Cream);
        CentredText(c.Copy, lines with { Y = lines.Y + 76 * s, Height = 50 * s }, 34 * s, Cream);

        if (ad.IsRewarded)
        {
            var strip = new ScreenRect(screen.X / 2 - 210 * s, screen.Y - 96 * s, 420 * s, 66 * s);
            Sprite("sprites/button.png", new Vector2(strip.X, strip.Y), new Vector2(strip.Width, strip.Height), ad.RewardEarned ? Mustard : Cream);
            var label = ad.RewardEarned ? _earned : _countdown[Math.Clamp(ad.CountdownSeconds, 0, _countdown.Length - 1)];
            // The reward's name and amount come from the ad unit's settings: fitted to the strip, inside its rounded ends.
            FittedText(label, strip with { X = strip.X + strip.Height * 0.45f, Width = strip.Width - strip.Height * 0.9f }, 34 * s, Ink);
        }
        if (ad.CanClose)
        {
            var close = FullWindowLayout.CloseButton(screen);
            Sprite("sprites/button.png", new Vector2(close.X, close.Y), new Vector2(close.Width, close.Height), Cream);
            CentredText(ad.IsSkip ? "Skip" : "Close", close, close.Height * 0.42f, Ink);
        }
        Badge(new Vector2(24 * s, 24 * s), 40 * s);
    }

    /// <summary>The "Ad" mark every ad carries.</summary>
    private void Badge(Vector2 at, float size)
    {
        var box = new ScreenRect(at.X, at.Y, size * 1.5f, size);
        Raylib.DrawRectangleRec(Rect(box), Colour(Mustard));
        CentredText("Ad", box, size * 0.7f, Ink);
    }

    private void Sprite(string asset, Vector2 min, Vector2 size, Color4 tint) =>
        _paint.Sprite(asset, new ScreenRect(min.X, min.Y, size.X, size.Y), tint);

    /// <summary>Draws a line from <paramref name="at"/>, made smaller when it would not fit in <paramref name="width"/>.</summary>
    private unsafe void Text(string text, Vector2 at, float size, float width, Color4 color)
    {
        var p = _texts.Of(text);
        size = Fit(p, size, width);
        Raylib.DrawTextEx(_font.Font, p, at, size, _font.SpacingFor(size), Colour(color));
    }

    private unsafe void CentredText(string text, ScreenRect box, float size, Color4 color) => _paint.Text(_texts.Of(text), box, size, color);

    /// <summary>A line centred in <paramref name="box"/>, made smaller when it would not fit its width.</summary>
    private unsafe void FittedText(string text, ScreenRect box, float size, Color4 color)
    {
        var p = _texts.Of(text);
        _paint.Text(p, box, Fit(p, size, box.Width), color);
    }

    /// <summary>The text size, at most <paramref name="size"/>, at which <paramref name="text"/> fits in <paramref name="width"/>.</summary>
    private unsafe float Fit(sbyte* text, float size, float width)
    {
        float measured = Raylib.MeasureTextEx(_font.Font, text, size, _font.SpacingFor(size)).X;
        return measured > width && measured > 0 ? size * width / measured : size;
    }

    private static Rectangle Rect(ScreenRect r) => OverlayPainter.Rect(r);

    private static Color Colour(Color4 c) => RaylibColors.From(c);

    public void Dispose() => _texts.Dispose();
}
