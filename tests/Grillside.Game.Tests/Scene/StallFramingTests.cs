using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Game.Platform;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Scene;

/// <summary>The stall's posts and roof keep out of what the player looks at and acts on, at 16:9 and 4:3.</summary>
public class StallFramingTests
{
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 960, 720 } };

    private static readonly string[] Posts = ["AwningPost0", "AwningPost1"];

    /// <summary>Each view, and what the player acts on or watches in it, among what shows from the start (the tray and the glass come later).</summary>
    private static readonly (int View, string[] Objects)[] Views =
    [
        (CameraWaypoint.BoxView, ["IngredientBox", "Ingredients"]),
        (CameraWaypoint.CuttingView, ["CuttingBoard"]),
        (CameraWaypoint.BurnerView, ["Burner"]),
        (CameraWaypoint.ServingView, ["ServeTray"]),
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_post_crosses_what_the_player_acts_on_in_any_view(int w, int h)
    {
        var k = Kitchen.Start();
        var screen = new Vector2(w, h);
        foreach (var (view, objects) in Views)
        {
            var camera = CameraAt(k, view);
            foreach (var name in objects)
                AssertPostsClear(k, camera, screen, k.Find(name), $"{name} in waypoint {view}");
        }

        // The tray shows only once the knife is done.
        k.ToTray();
        AssertPostsClear(k, k.World.MainCamera!, screen, k.Find("Tray"), "the tray in the tray view");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void In_the_drink_view_no_post_crosses_the_glass_the_pouring_jug_or_the_served_skewer(int w, int h)
    {
        var k = Kitchen.Start();
        k.ToGlass();
        k.Tap(k.Glass);
        k.Step(1.0); // the jug is over the glass, pouring
        var camera = k.World.MainCamera!;
        foreach (var name in new[] { "GlassBody", "drink", "ServedSkewer", "ServeTray" })
            AssertPostsClear(k, camera, new Vector2(w, h), k.Find(name), $"{name} while pouring");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_customers_head_is_in_the_drink_view_and_the_serving_view_and_no_post_crosses_the_tray_in_the_hand(int w, int h)
    {
        var k = Kitchen.Start();
        k.ToGlass();
        var screen = new Vector2(w, h);
        var head = RenderedBounds.Of(Customer(k).FindDescendant("Head")!);
        Assert.True(head.InView(k.World.MainCamera!, screen), $"the customer's head {head} is cut off in the drink view at {w}x{h}");

        k.Tap(k.Glass);
        var serving = k.Director.cameraPosition.GetChild(CameraWaypoint.ServingView).Position;
        Assert.True(k.Host.StepUntil(() => k.CameraPosition == serving, 12), "the camera never reached the serving view");
        AssertHeadInView("as the customer takes the tray");
        AssertPostsClear(k, k.World.MainCamera!, screen, k.Find("ServeTray"), "the tray in the customer's hand");
        Assert.True(k.Host.StepUntil(() => k.Director.menuBtn.ActiveSelf, 16), "the level never ended");
        AssertHeadInView("as the customer cheers");

        void AssertHeadInView(string when)
        {
            var box = RenderedBounds.Of(Customer(k).FindDescendant("Head")!);
            Assert.True(box.InView(k.World.MainCamera!, screen), $"the customer's head {box} is cut off in the serving view {when} at {w}x{h}");
        }
    }

    /// <summary>The grill view, like the drink and serving views, shows the faces behind the counter whole: no head is cut by the top edge.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(500, 700)]
    public void In_the_grill_view_no_customers_head_is_cut_at_the_top(int w, int h)
    {
        var k = Kitchen.Start();
        k.ToGrill();
        k.WaitForCameraAt(CameraWaypoint.BurnerView);
        var screen = new Vector2(w, h);
        var camera = k.World.MainCamera!;
        int seen = 0;
        for (int i = 0; i < 3; i++)
        {
            var head = RenderedBounds.Of(k.Find($"Character{i}").FindDescendant("Head")!);
            if (camera.WorldToScreenPoint(head.Center, screen) is not { } middle || middle.X < 0 || middle.X > w) continue;
            seen++;
            float top = head.Corners().Min(c => camera.WorldToScreenPoint(c, screen)!.Value.Y);
            Assert.True(top >= 0, $"Character{i}'s head {head} is cut at the top of the grill view ({top:F0} px) at {w}x{h}");
        }
        Assert.True(seen >= 2, $"only {seen} customer(s) in the grill view at {w}x{h}");
        foreach (var name in new[] { "Burner", "seekh" })
            Assert.True(RenderedBounds.Of(k.Find(name)).InView(camera, screen), $"{name} is cut off in the grill view at {w}x{h}");
    }

    private static Camera CameraAt(Kitchen k, int view)
    {
        var camera = k.World.MainCamera!;
        var pose = k.Director.cameraPosition.GetChild(view);
        camera.GameObject.Position = pose.Position;
        camera.GameObject.Rotation = pose.Rotation;
        return camera;
    }

    /// <summary>The customer standing at the serving spot.</summary>
    private static GameObject Customer(Kitchen k)
    {
        var spot = k.Find("characterPos").GetChild(0).Position;
        GameObject? best = null;
        for (int i = 0; i < 3; i++)
        {
            var c = k.Find($"Character{i}");
            if (best is null || Vector3.Distance(c.Position, spot) < Vector3.Distance(best.Position, spot)) best = c;
        }
        return best!;
    }

    /// <summary>
    /// Walks each post's axis (and its brace up to the roof) and asserts that no point of it, widened by the
    /// post's thickness, lands on the screen inside the image of <paramref name="target"/>: a post standing
    /// behind a glass still crosses it to the player's eye.
    /// </summary>
    private static void AssertPostsClear(Kitchen k, Camera camera, Vector2 screen, GameObject target, string what)
    {
        var box = RenderedBounds.Of(target);
        var hull = ScreenHull(camera, screen, box);
        Assert.True(hull is not null, $"{what} {box} is behind the camera");
        float focal = screen.Y / 2 / MathF.Tan(camera.FieldOfViewFor(screen) * MathF.PI / 360f);
        foreach (var name in Posts)
        {
            var post = k.Find(name);
            var foot = post.Position;
            var bounds = RenderedBounds.Of(post);
            var top = foot with { Y = bounds.Max.Y };
            (Vector3 From, Vector3 To)[] axes = [(foot, top), (top with { Y = top.Y - 4 }, top with { Z = bounds.Max.Z })];
            foreach (var (from, to) in axes)
                for (int i = 0; i <= 60; i++)
                {
                    var point = Vector3.Lerp(from, to, i / 60f);
                    if (camera.WorldToScreenPoint(point, screen) is not { } p) continue;
                    if (p.X < 0 || p.Y < 0 || p.X > screen.X || p.Y > screen.Y) continue;
                    float depth = -Vector3.Transform(point - camera.GameObject.Position, Quaternion.Inverse(camera.GameObject.Rotation)).Z;
                    float radius = PostRadius * focal / depth;
                    float gap = DistanceOutside(hull!, p);
                    Assert.True(gap > radius, $"{name} at {point:F1} (screen {p:F0}) crosses {what} {box} at {screen.X}x{screen.Y}");
                }
        }
    }

    /// <summary>The thickest part of a post (its foot), in world units.</summary>
    private const float PostRadius = 1.3f;

    /// <summary>The convex outline, on the screen, of a box's eight corners; null when any lies behind the camera.</summary>
    private static List<Vector2>? ScreenHull(Camera camera, Vector2 screen, RenderedBounds box)
    {
        var points = new List<Vector2>();
        foreach (var c in box.Corners())
        {
            if (camera.WorldToScreenPoint(c, screen) is not { } p) return null;
            points.Add(p);
        }
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>();
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (var p in pass == 0 ? points : Enumerable.Reverse(points))
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>How far <paramref name="p"/> lies outside the convex outline (0 when inside).</summary>
    private static float DistanceOutside(List<Vector2> hull, Vector2 p)
    {
        bool inside = true;
        float nearest = float.MaxValue;
        for (int i = 0; i < hull.Count; i++)
        {
            var a = hull[i];
            var b = hull[(i + 1) % hull.Count];
            if (Cross(a, b, p) < 0) inside = false;
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + ab * t));
        }
        return inside ? 0 : nearest;
    }
}
