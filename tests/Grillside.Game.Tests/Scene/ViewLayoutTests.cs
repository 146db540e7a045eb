/*
 * Plays the kitchen to a station and checks the layout there in two ways: world-space boxes of the
 * drawn objects must not run into each other, and those boxes must fit the camera's view at
 * several window sizes. Kitchen's helpers bring the level to the wanted moment, and
 * RenderedBounds.Of then measures an object where it stands. A box does not follow its object, so
 * whatever has moved must be measured again after a tap or a step. The window size is only passed
 * to the projection; the kitchen's own window is not resized.
 */
using System.Numerics;
using Grillside.Game.Tests.Support;

namespace Grillside.Game.Tests.Scene;

/// <summary>What the player sees at each station: nothing inside something else, and what they act on in view.</summary>
public class ViewLayoutTests
{
    /// <summary>16:9, 4:3 and a tall narrow window.</summary>
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 960, 720 }, { 500, 700 } };

    /// <summary>
    /// The same sizes as Screens, for tests that play the level once and loop over the sizes, where
    /// Screens starts a new run for each. Keep the two lists in step.
    /// </summary>
    private static readonly (int W, int H)[] ScreenSizes = [(1280, 720), (960, 720), (500, 700)];

    /// <summary>
    /// Indexes handed to Kitchen.ToKnife and Kitchen.Ingredient. They are constants so that
    /// InlineData can use them.
    /// </summary>
    private const int Tomato = 0, Onion = 1, Mushroom = 2, Cucumber = 3, Potato = 4, Meat = 5;

    [Theory]
    [InlineData(Tomato, Onion, Cucumber)]
    [InlineData(Cucumber, Potato, Onion)]
    [InlineData(Mushroom, Meat, Cucumber)]
    public void Picks_waiting_for_the_knife_rest_apart_clear_of_the_grill_and_in_the_cutting_view(int a, int b, int c)
    {
        var k = Kitchen.Start();
        k.ToKnife(a, b, c);
        // Measures the ingredient's first child, the part that travels to the knife, and must come
        // after ToKnife to catch it at its resting place.
        var parts = new[] { a, b, c }.Select(i => (Name: k.Ingredient(i).Name, Box: RenderedBounds.Of(k.Ingredient(i).GetChild(0)))).ToList();
        var grill = RenderedBounds.Of(k.Find("Burner"));
        var board = RenderedBounds.Of(k.Find("CuttingBoard"));
        for (int i = 0; i < parts.Count; i++)
        {
            Assert.False(parts[i].Box.Overlaps(grill), $"{parts[i].Name} {parts[i].Box} is inside the grill {grill}");
            // Starting at i + 1 compares each pair once: for three picks, 0 with 1, 0 with 2 and 1
            // with 2.
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(parts[i].Box.Overlaps(parts[j].Box), $"{parts[i].Name} {parts[i].Box} and {parts[j].Name} {parts[j].Box} are inside each other");
        }
        foreach (var (w, h) in ScreenSizes)
        {
            var screen = new Vector2(w, h);
            foreach (var (name, box) in parts.Append(("board", board)))
                Assert.True(box.InView(k.World.MainCamera!, screen), $"{name} {box} is cut off in the cutting view at {w}x{h}");
        }
    }

    [Fact]
    public void The_tray_lies_between_the_box_and_the_grill_and_every_piece_on_it_is_in_the_tray_view()
    {
        var k = Kitchen.Start();
        k.ToTray();
        var tray = RenderedBounds.Of(k.Find("Tray"));
        var box = RenderedBounds.Of(k.Find("IngredientBox"));
        var grill = RenderedBounds.Of(k.Find("Burner"));
        // Box, tray and grill must follow one another along X. The box side has no slack, while
        // the tray may reach up to 0.2 units past the grill's edge.
        Assert.True(tray.Min.X >= box.Max.X, $"the tray {tray} reaches under the box {box}");
        Assert.True(tray.Max.X <= grill.Min.X + 0.2f, $"the tray {tray} reaches into the grill {grill}");
        foreach (var (w, h) in ScreenSizes)
            for (int slot = 0; slot < 6; slot++)
                Assert.True(RenderedBounds.Of(k.TrayPiece(slot)).InView(k.World.MainCamera!, new Vector2(w, h)), $"tray piece {slot} is cut off at {w}x{h}");
    }

    [Fact]
    public void The_serving_tray_stands_on_the_counter_clear_of_the_grill_and_the_skewer_on_it()
    {
        var k = Kitchen.Start();
        var serveTray = RenderedBounds.Of(k.Find("ServeTray"));
        var grill = RenderedBounds.Of(k.Find("Burner"));
        var counter = RenderedBounds.Of(k.Find("Counter"));
        Assert.False(serveTray.Overlaps(grill), $"the serving tray {serveTray} sinks into the grill {grill}");
        // Compares the tray's high X edge and low Z edge with the counter's extent.
        Assert.InRange(serveTray.Max.X, counter.Min.X, counter.Max.X);
        Assert.InRange(serveTray.Min.Z, counter.Min.Z, counter.Max.Z);

        // The grilled skewer's stick may reach over the serving tray's edge, but above it; its pieces stay on the grill.
        k.ToFinish();
        // Inactive children are skipped, as they are not drawn.
        foreach (var part in k.Find("seekh").Children.Where(c => c.ActiveInHierarchy))
        {
            var box = RenderedBounds.Of(part);
            // A part may reach over the tray in X and Z if its lowest point is above the tray's
            // top: with the top at 3.0, a stick whose underside is at 3.2 passes.
            Assert.True(box.Min.Y > serveTray.Max.Y || !box.Overlaps(serveTray), $"{part.Name} of the skewer {box} lies in the serving tray {serveTray}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void In_the_drink_view_the_grilled_skewer_lies_on_the_tray_beside_the_glass_and_the_jug_pours_from_above(int w, int h)
    {
        var k = Kitchen.Start();
        k.ToGlass();
        var screen = new Vector2(w, h);
        var camera = k.World.MainCamera!;
        // The skewer on the tray is a separate object, ServedSkewer, so the one from the burner
        // must be hidden or two would show.
        Assert.False(k.Find("seekh").ActiveInHierarchy, "the skewer is still on the burner");
        var served = RenderedBounds.Of(k.Find("ServedSkewer"));
        var glass = RenderedBounds.Of(k.Find("GlassBody"));
        var tray = RenderedBounds.Of(k.Find("ServeTray"));
        Assert.False(served.Overlaps(glass), $"the served skewer {served} pokes into the glass {glass}");
        // Allows 0.3 units of overhang on each of the four sides and ignores height: a tray ending
        // at X = 10 lets the skewer reach 10.3.
        Assert.True(served.Min.X >= tray.Min.X - 0.3f && served.Max.X <= tray.Max.X + 0.3f && served.Min.Z >= tray.Min.Z - 0.3f && served.Max.Z <= tray.Max.Z + 0.3f,
            $"the served skewer {served} hangs off the tray {tray}");
        Assert.True(glass.InView(camera, screen), $"the glass is cut off at {w}x{h}");
        Assert.True(served.InView(camera, screen), $"the served skewer is cut off at {w}x{h}");

        k.Tap(k.Glass);
        // One second after the tap the jug is over the glass and pouring, so the stream and the
        // jug are measured only now. The glass's box from before the tap is used again.
        k.Step(1.0);
        var stream = k.Find("PourStream").Position;
        var jug = RenderedBounds.Of(k.Find("drink"));
        Assert.True(stream.Y > glass.Max.Y, $"the stream starts at {stream}, below the glass's rim {glass.Max.Y}");
        Assert.InRange(stream.X, glass.Min.X, glass.Max.X);
        Assert.InRange(stream.Z, glass.Min.Z, glass.Max.Z);
        // Clamping the stream's start to the jug's box gives the box's nearest point, so the
        // difference is the gap between them, and zero when the start is inside. A start at X = 2
        // beside a jug spanning 2.5 to 4, level with it otherwise, gives 0.5 and passes.
        var fromJug = Vector3.Clamp(stream, jug.Min, jug.Max) - stream;
        Assert.True(fromJug.Length() < 1.0f, $"the stream starts at {stream}, away from the jug {jug}");
        Assert.True(jug.InView(camera, screen), $"the pouring jug is cut off at {w}x{h}");

        // When the pour ends the jug goes back to the counter.
        k.Step(4.0);
        // Five seconds after the tap the jug is measured afresh; its underside below the tray's
        // top counts as set down.
        Assert.True(RenderedBounds.Of(k.Find("drink")).Min.Y < tray.Max.Y, "the jug stays in the air after pouring");
    }

    [Fact]
    public void The_customer_holds_the_tray_with_the_grilled_skewer_above_the_counter()
    {
        var k = Kitchen.Start();
        k.ToGlass();
        k.Tap(k.Glass);
        // The wait must fall between the tray settling in the hand and the start of the meal, so a
        // change to the timing of the serving steps may call for a new value here.
        k.Step(11.0); // in the hand, settled, before the meal
        var tray = RenderedBounds.Of(k.Find("ServeTray"));
        var grill = RenderedBounds.Of(k.Find("Burner"));
        var counter = RenderedBounds.Of(k.Find("Counter"));
        Assert.True(k.Find("ServedSkewer").ActiveInHierarchy, "the tray in the hand is empty");
        Assert.False(tray.Overlaps(grill), $"the tray in the hand {tray} goes through the grill {grill}");
        // ServeTray is the same object that stood on the counter, so this also fails if it never
        // left or was lifted too little.
        Assert.False(tray.Overlaps(counter), $"the tray in the hand {tray} goes through the counter {counter}");
        foreach (var (w, h) in ScreenSizes)
            Assert.True(tray.InView(k.World.MainCamera!, new Vector2(w, h)), $"the tray in the hand is cut off in the serving view at {w}x{h}");
    }
}
