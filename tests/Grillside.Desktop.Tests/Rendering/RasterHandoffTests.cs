using Grillside.Desktop.Rendering;

namespace Grillside.Desktop.Tests.Rendering;

/// <summary>The 3D pass hands its work over first after a short run of triangles, then once per longer run that grows
/// with the screen's area, and each frame counts afresh.</summary>
public sealed class RasterHandoffTests
{
    [Theory]
    // Draws of one frame, in triangles; the hand-overs they make, the first after 50, then every 100.
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 49 }, 0)]
    [InlineData(new[] { 50 }, 1)]
    [InlineData(new[] { 30, 19, 1 }, 1)]
    [InlineData(new[] { 50, 99 }, 1)]
    [InlineData(new[] { 50, 60, 40 }, 2)]
    [InlineData(new[] { 60, 60, 30, 60 }, 2)]
    [InlineData(new[] { 60, 60, 60, 60, 60 }, 3)]
    // A draw larger than the run is one hand-over, not several: a draw is never split.
    [InlineData(new[] { 350 }, 1)]
    [InlineData(new[] { 350, 99, 1 }, 2)]
    public void Hands_over_first_after_a_short_run_then_once_per_longer_one(int[] draws, int expected)
    {
        int flushed = 0;
        var handoff = new RasterHandoff(() => flushed++, firstAfter: 50, thenEvery: 100);
        handoff.BeginFrame();
        foreach (var triangles in draws) handoff.Drawn(triangles);
        Assert.Equal(expected, flushed);
        Assert.Equal(expected, handoff.Flushes);
    }

    [Fact]
    public void Each_frame_starts_with_the_short_run_and_nothing_carried_over()
    {
        int flushed = 0;
        var handoff = new RasterHandoff(() => flushed++, firstAfter: 50, thenEvery: 100);
        handoff.BeginFrame();
        handoff.Drawn(60);
        handoff.Drawn(90);
        handoff.BeginFrame();
        Assert.Equal(0, handoff.Flushes);
        handoff.Drawn(49);
        Assert.Equal(1, flushed);
        handoff.Drawn(1);
        Assert.Equal(2, flushed);
    }

    [Theory]
    // Screen area in reference screens; triangles after the first hand-over until the second.
    [InlineData(1.0, 100)]
    [InlineData(2.25, 225)]
    [InlineData(0.25, 100)]
    public void The_later_gap_grows_with_the_screen_but_never_shrinks(double screens, int gap)
    {
        int flushed = 0;
        var handoff = new RasterHandoff(() => flushed++, firstAfter: 50, thenEvery: 100);
        handoff.BeginFrame((int)(RasterHandoff.ReferencePixels * screens));
        handoff.Drawn(50);
        handoff.Drawn(gap - 1);
        Assert.Equal(1, flushed);
        handoff.Drawn(1);
        Assert.Equal(2, flushed);
    }
}
