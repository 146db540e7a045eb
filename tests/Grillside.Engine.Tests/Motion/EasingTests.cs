/*
 * Checks the easing curves at their ends, at chosen points between them and outside the 0 to 1
 * range, where the input is held to the nearest end: -1 gives 0 and 2 gives 1.
 */
using Grillside.Engine.Motion;

namespace Grillside.Engine.Tests.Motion;

public class EasingTests
{
    [Theory]
    [InlineData(Easing.Linear, 0f, 0f)]
    [InlineData(Easing.Linear, 0.25f, 0.25f)]
    [InlineData(Easing.Linear, 1f, 1f)]
    [InlineData(Easing.EaseInBack, 0f, 0f)]
    [InlineData(Easing.EaseInBack, 0.5f, -0.0876975f)] // 0.25 * (1.35079 - 1.70158)
    [InlineData(Easing.EaseInBack, 1f, 1f)]
    [InlineData(Easing.Spring, 0f, 0f)]
    [InlineData(Easing.Spring, 1f, 1f)]
    [InlineData(Easing.Linear, -1f, 0f)]
    [InlineData(Easing.Spring, 2f, 1f)]
    public void Curves_take_their_defined_values(Easing easing, float t, float expected) =>
        Assert.Equal(expected, EasingCurves.Evaluate(easing, t), 4);

    [Fact]
    public void Spring_overshoots_before_settling()
    {
        // Samples 0.01 to 0.99, leaving out the fixed ends, to find how far the curve passes its
        // target of 1.
        float peak = Enumerable.Range(1, 99).Select(i => EasingCurves.Spring(i / 100f)).Max();
        Assert.True(peak > 1.05f, $"peak {peak}");
        // Reference value computed from the formula by hand: t = 0.5.
        float u = 0.5f;
        // 0.125 is 0.5 cubed. The result is about 1.051, so the spring is already past its target
        // at half time.
        float expected = (MathF.Sin(MathF.PI * 0.5f * (0.2f + 2.5f * 0.125f)) * MathF.Pow(u, 2.2f) + 0.5f) * (1f + 1.2f * u);
        Assert.Equal(expected, EasingCurves.Spring(0.5f), 5);
    }
}
