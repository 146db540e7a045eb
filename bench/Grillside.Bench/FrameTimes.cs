/*
 * Collects one loop's samples and computes each statistic from the whole list when it is read, so
 * results follow later adds.
 */
using Grillside.Desktop.Overlay;

namespace Grillside.Bench;

/// <summary>Measured frame times of one loop, in milliseconds.</summary>
internal sealed class FrameTimes(string name)
{
    /// <summary>
    /// Holds ratios instead of milliseconds when LevelFrames.WithinPhase fills it.
    /// </summary>
    private readonly List<double> _ms = new();

    public string Name { get; } = name;

    public int Count => _ms.Count;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    public double Median => FrameTimeWindow.Percentile(_ms, 0.5);

    public double P95 => FrameTimeWindow.Percentile(_ms, 0.95);

    public double P25 => FrameTimeWindow.Percentile(_ms, 0.25);

    public double P75 => FrameTimeWindow.Percentile(_ms, 0.75);

    public double P99 => FrameTimeWindow.Percentile(_ms, 0.99);

    /// <summary>
    /// LINQ's Min throws on an empty list of doubles; a phase the floor never drew has no samples
    /// and must still print.
    /// </summary>
    public double Min => _ms.Count == 0 ? 0 : _ms.Min();

    public double Max => _ms.Count == 0 ? 0 : _ms.Max();

    public double Mean => _ms.Count == 0 ? 0 : _ms.Average();
}
