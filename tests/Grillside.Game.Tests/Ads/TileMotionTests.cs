/*
 * Checks the tile's two motions frame by frame at a fixed rate: a spring entrance that ends after
 * half a second, and an endless rock between 0 and -8 degrees. Both run on the host's stepped
 * time, so every expected value follows from the number of frames.
 */
using System.Numerics;
using Grillside.Engine.Motion;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Ads;

public class TileMotionTests
{
    /// <summary>
    /// A frame lasts 0.01 s, so the half-second entrance takes exactly 50 frames.
    /// </summary>
    private const double Fps = 100;

    /// <summary>The tile's z angle in degrees, signed (a turn to −8 reads −8, not 352).</summary>
    private static float Angle(TileStage s)
    {
        float z = s.Tile.LocalEulerAngles.Z;
        return z > 180 ? z - 360 : z;
    }

    [Fact]
    public void The_tile_grows_from_nothing_overshooting_on_a_spring_and_is_full_size_at_half_a_second()
    {
        var stage = TileStage.Start(frameRate: Fps);
        // Motions asked for in a frame first advance in the next one.
        Assert.Equal(Vector3.Zero, stage.Tile.LocalScale);
        var scales = new List<float>();
        for (int frame = 1; frame <= 50; frame++)
        {
            stage.Host.StepFrame();
            scales.Add(stage.Tile.LocalScale.X);
            Assert.Equal(EasingCurves.Spring(frame / 50f), stage.Tile.LocalScale.X, 1e-4f);
        }
        Assert.InRange(scales.Max(), 1.05f, 1.3f);
        Assert.True(scales.IndexOf(scales.Max()) < 45, "the overshoot should come before the end");
        Assert.Equal(Vector3.One, stage.Tile.LocalScale);
        stage.Host.Step(1);
        Assert.Equal(Vector3.One, stage.Tile.LocalScale);
    }

    /// <summary>
    /// The rock is linear with a period of two seconds. At 2.75 s one full cycle is over and three
    /// quarters of the next leg are done: 0.75 * -8 = -6.
    /// </summary>
    [Theory]
    [InlineData(0.25, -2)]
    [InlineData(0.5, -4)]
    [InlineData(1.0, -8)]
    [InlineData(1.5, -4)]
    [InlineData(2.0, 0)]
    [InlineData(2.75, -6)]
    [InlineData(3.0, -8)]
    [InlineData(60.0, 0)]
    public void The_tile_rocks_to_minus_8_degrees_and_back_in_one_second_legs(double seconds, float degrees)
    {
        var stage = TileStage.Start(frameRate: Fps);
        stage.Host.Step(seconds);
        Assert.Equal(degrees, Angle(stage), 0.05f);
    }

    [Fact]
    public void A_tap_shows_the_next_icon_at_once_without_a_new_entrance_and_the_rock_goes_on()
    {
        var stage = TileStage.Start(frameRate: Fps);
        stage.Host.Step(1.48);
        stage.Tap(); // two frames: 1.5 s
        Assert.Equal("2Ad", stage.IconName);
        // A new entrance would have started again from scale zero.
        Assert.Equal(Vector3.One, stage.Tile.LocalScale);
        Assert.Equal(-4f, Angle(stage), 0.05f);
    }
}
