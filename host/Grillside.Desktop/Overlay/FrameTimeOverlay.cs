using System.Globalization;
using Raylib_cs;

namespace Grillside.Desktop.Overlay;

/// <summary>The on-screen frame-time readout (F3): frames per second, mean, 95th percentile and worst frame of the last two seconds, and the draw count.</summary>
internal sealed class FrameTimeOverlay(bool visible)
{
    private readonly FrameTimeWindow _window = new();

    public bool Visible { get; private set; } = visible;

    public void Toggle() => Visible = !Visible;

    /// <summary>Said first in the readout (a replay says so here); null for none.</summary>
    public string? Label { get; set; }

    public void Record(double frameSeconds)
    {
        if (frameSeconds > 0) _window.Add(frameSeconds);
    }

    public void Draw(int drawCalls)
    {
        if (!Visible) return;
        double mean = _window.MeanMilliseconds;
        var text = (Label is { } label ? label + "  " : "") + string.Format(CultureInfo.InvariantCulture, "{0:0} fps  {1:0.0} ms  p95 {2:0.0}  max {3:0.0}  draws {4}",
            mean > 0 ? 1000 / mean : 0, mean, _window.PercentileMilliseconds(0.95), _window.PercentileMilliseconds(1), drawCalls);
        const int size = 20, pad = 8;
        int width = Raylib.MeasureText(text, size);
        Raylib.DrawRectangle(pad, pad, width + 2 * pad, size + 2 * pad, new Color(0, 0, 0, 160));
        Raylib.DrawText(text, 2 * pad, 2 * pad, size, Color.RayWhite);
    }
}
