namespace Grillside.Desktop.Overlay;

/// <summary>The most recent frame times (seconds), with their mean and percentiles in milliseconds.</summary>
public sealed class FrameTimeWindow(int capacity = 120)
{
    private readonly double[] _times = new double[capacity];
    private int _count, _next;

    public int Count => _count;

    public void Add(double seconds)
    {
        _times[_next] = seconds;
        _next = (_next + 1) % _times.Length;
        _count = Math.Min(_count + 1, _times.Length);
    }

    public double MeanMilliseconds => _count == 0 ? 0 : _times.Take(_count).Average() * 1000;

    /// <summary>The frame time below which <paramref name="fraction"/> of the frames lie (nearest rank), in ms.</summary>
    public double PercentileMilliseconds(double fraction) => Percentile(_times.Take(_count), fraction) * 1000;

    /// <summary>Nearest-rank percentile of a set of values (0 for none).</summary>
    public static double Percentile(IEnumerable<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
