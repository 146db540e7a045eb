using Grillside.Desktop.Overlay;

namespace Grillside.Desktop.Tests.Overlay;

public sealed class FrameTimeWindowTests
{
    [Theory]
    [InlineData(0.5, 5)]
    [InlineData(0.95, 10)]
    [InlineData(1.0, 10)]
    [InlineData(0.0, 1)]
    public void Percentiles_use_the_nearest_rank(double fraction, double expected) =>
        Assert.Equal(expected, FrameTimeWindow.Percentile([10, 3, 7, 1, 5, 2, 9, 4, 8, 6], fraction));

    [Fact]
    public void The_window_keeps_only_the_latest_frames()
    {
        var window = new FrameTimeWindow(capacity: 3);
        foreach (var s in new[] { 1.0, 0.010, 0.020, 0.030 }) window.Add(s);
        Assert.Equal(3, window.Count);
        Assert.Equal(20, window.MeanMilliseconds, 6);
        Assert.Equal(30, window.PercentileMilliseconds(1), 6);
    }
}
