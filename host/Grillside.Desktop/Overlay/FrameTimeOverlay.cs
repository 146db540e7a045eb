using System.Globalization;
using System.Numerics;
using Grillside.Engine.Ui;
using Grillside.Game.Platform;
using Raylib_cs;

namespace Grillside.Desktop.Overlay;

/// <summary>
/// The on-screen frame-time readout (F3): frames per second, mean, 95th percentile and worst frame of the
/// last two seconds, and the draw count. It stands in the strip along the top edge between the corner
/// buttons and above the hint banner (<see cref="Strip"/>), where no button of the game's ever is, and its
/// text is made smaller to fit there.
/// </summary>
internal sealed class FrameTimeOverlay(bool visible)
{
    /// <summary>The strip's height, and the room kept for each top corner's button, in UI reference units.</summary>
    public const float StripHeight = 32, CornerRoom = 128;

    /// <summary>Largest and smallest text size, in pixels.</summary>
    public const int MaxTextSize = 20, MinTextSize = 8;

    private readonly FrameTimeWindow _window = new();

    public bool Visible { get; private set; } = visible;

    public void Toggle() => Visible = !Visible;

    /// <summary>Said first in the readout (a replay says so here); null for none.</summary>
    public string? Label { get; set; }

    public void Record(double frameSeconds)
    {
        if (frameSeconds > 0) _window.Add(frameSeconds);
    }

    /// <summary>Where the readout may stand on a screen of this size, in pixels.</summary>
    public static ScreenRect Strip(Vector2 screen)
    {
        float s = MathF.Sqrt(screen.X / BannerArea.ReferenceSize.X * (screen.Y / BannerArea.ReferenceSize.Y));
        float room = CornerRoom * s;
        return new ScreenRect(room, 0, MathF.Max(0, screen.X - 2 * room), StripHeight * s);
    }

    public void Draw(int drawCalls, Vector2 screen)
    {
        if (!Visible) return;
        double mean = _window.MeanMilliseconds;
        var text = (Label is { } label ? label + "  " : "") + string.Format(CultureInfo.InvariantCulture, "{0:0} fps  {1:0.0} ms  p95 {2:0.0}  max {3:0.0}  draws {4}",
            mean > 0 ? 1000 / mean : 0, mean, _window.PercentileMilliseconds(0.95), _window.PercentileMilliseconds(1), drawCalls);
        var strip = Strip(screen);
        int pad = Math.Max(2, (int)(strip.Height * 0.12f));
        int size = Math.Clamp((int)strip.Height - 2 * pad, MinTextSize, MaxTextSize);
        int width = Raylib.MeasureText(text, size);
        if (width > strip.Width - 2 * pad && width > 0)
        {
            size = Math.Max(MinTextSize, (int)(size * (strip.Width - 2 * pad) / width));
            width = Raylib.MeasureText(text, size);
        }
        int x = (int)(strip.X + (strip.Width - width) / 2) - pad;
        Raylib.DrawRectangle(x, 0, width + 2 * pad, size + 2 * pad, new Color(0, 0, 0, 160));
        Raylib.DrawText(text, x + pad, pad, size, Color.RayWhite);
    }
}
