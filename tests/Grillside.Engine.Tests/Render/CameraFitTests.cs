using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Engine.Tests.Render;

public class CameraFitTests
{
    private static Camera NewCamera(float minAspect)
    {
        var host = Support.TestScene.Run(_ => { }, withCamera: true);
        var camera = host.World.MainCamera!;
        camera.FieldOfView = 50;
        camera.MinAspect = minAspect;
        return camera;
    }

    [Theory]
    [InlineData(1280, 720, 50f)]   // wider than the framing: unchanged
    [InlineData(960, 720, 50f)]    // the framing itself: unchanged
    [InlineData(500, 700, 82.1f)]  // narrower: taller view, same width as at 4:3
    [InlineData(100, 2000, 150f)]  // absurdly narrow: capped short of a degenerate projection
    public void The_vertical_view_widens_only_below_the_framed_aspect(int w, int h, float expected)
    {
        Assert.Equal(expected, NewCamera(4f / 3f).FieldOfViewFor(new Vector2(w, h)), 0.1f);
    }

    [Fact]
    public void What_is_at_the_side_edge_at_4_by_3_stays_on_screen_in_a_tall_window_and_taps_agree_with_drawing()
    {
        var camera = NewCamera(4f / 3f);
        var wide = new Vector2(960, 720);
        var tall = new Vector2(500, 700);
        // A point just inside the right edge of the 4:3 view, 20 units ahead.
        var ray = camera.ScreenPointToRay(new Vector2(955, 360), wide);
        var point = ray.Origin + ray.Direction * 20;
        var onTall = camera.WorldToScreenPoint(point, tall)!.Value;
        Assert.InRange(onTall.X, 0, tall.X);
        Assert.InRange(onTall.Y, 0, tall.Y);
        var back = camera.ScreenPointToRay(onTall, tall);
        var along = Vector3.Dot(point - back.Origin, back.Direction);
        Assert.True(Vector3.Distance(back.Origin + back.Direction * along, point) < 1e-3f, "a tap there casts a ray that misses the point drawn there");

        Assert.Equal(50f, NewCamera(0).FieldOfViewFor(tall)); // no framing asked for: the plain field of view
    }
}
