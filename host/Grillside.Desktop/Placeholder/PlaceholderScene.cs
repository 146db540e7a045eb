/*
 * Fills a world with a small fixed scene through one call to Build, which returns nothing: the
 * world holds the result. Build creates the camera, then the props through Prop, the burger's two
 * motions and the smoke, and leaves the interface to BuildUi. BuildUi puts a PlaceholderController
 * on the canvas and gives it its sound and status label; after that, clicks on the button drive
 * the controller directly. The class keeps only constants, so nothing carries over from one call
 * to the next.
 */
using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Audio;
using Grillside.Engine.Motion;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Grillside.Engine.Ui;

namespace Grillside.Desktop.Placeholder;

/// <summary>
/// A stand-in scene until the kitchen arrives: sky, a green lawn, a grill with smoke, a spinning and
/// bobbing burger, a few props, a title and a button that counts its clicks. Built from engine types only.
/// </summary>
public static class PlaceholderScene
{
    public static readonly Color4 Sky = Color4.Hex("#8CCBF2");
    public static readonly Color4 Lawn = Color4.Hex("#6DBE5A");
    public static readonly Color4 Crate = Color4.Hex("#D9412F");
    public static readonly Color4 ButtonColor = Color4.Hex("#FF7A2F");

    /// <summary>World position of the centre of the red crate (a fixed landmark).</summary>
    public static readonly Vector3 CratePosition = new(2.6f, 0.5f, 0.4f);

    public const string ButtonName = "Button";
    public const string CrateName = "Crate";

    public static void Build(World world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.LocalPosition = new Vector3(0, 3.4f, 7.5f);
        // Tilts the view down from height 3.4, so that its centre passes about 1.25 above the
        // ground at z = 0 (3.4 - 7.5 * tan 16°), close to the grill and the burger.
        cameraObject.LocalEulerAngles = new Vector3(-16f, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Background = Sky;

        Prop(world, "Lawn", Primitives.Plane, new Material("lawn", Lawn), Vector3.Zero, new Vector3(120, 1, 120));
        Prop(world, "Grill", PlaceholderMeshes.Grill(), new Material("props", Color4.White), new Vector3(-2.6f, 0, -0.4f), Vector3.One);
        Prop(world, CrateName, Primitives.Cube, new Material("crate", Crate), CratePosition, Vector3.One);
        // Half the wheel's 0.35 height, as its mesh is centred on its origin; this rests it on the
        // lawn.
        var cheese = Prop(world, "Cheese", PlaceholderMeshes.CheeseWheel(), new Material("cheese", Color4.White), new Vector3(1.3f, 0.175f, 1.8f), Vector3.One);
        cheese.LocalEulerAngles = new Vector3(0, 20, 0);

        var shadow = new Material("contact shadow", new Color4(0.05f, 0.12f, 0.05f, 0.28f)) { Transparent = true, Unlit = true };
        // Each entry is x, z, width and depth. The disc is 1 across, so the scale is the shadow's
        // size in world units, and its 0.01 thickness keeps its top just above the lawn at y = 0.
        // Centres lie 0.1 to 0.15 off their prop in x and 0.1 in z. If a prop moves, its entry
        // here must be changed by hand.
        foreach (var (x, z, w, d) in new[] { (-2.45f, -0.3f, 2.3f, 1.5f), (0.1f, 0.7f, 1.2f, 1.2f), (2.7f, 0.5f, 1.6f, 1.6f), (1.4f, 1.9f, 1.05f, 1.05f) })
            Prop(world, "Shadow", PlaceholderMeshes.ShadowDisc(), shadow, new Vector3(x, 0, z), new Vector3(w, 1, d));
        var tree = PlaceholderMeshes.Tree();
        var trees = new Material("trees", Color4.White);
        // The trees share one mesh and one material. The mesh's foot is at y = 0, so uniform
        // scaling changes the height (3.1 * 1.5 = 4.65 for the largest) without lifting a tree off
        // the ground.
        foreach (var (x, z, s) in new[] { (-9f, -12f, 1.4f), (-5.5f, -16f, 1.1f), (4.5f, -14f, 1.3f), (9.5f, -10f, 1.0f), (14f, -18f, 1.5f), (-15f, -17f, 1.2f) })
            Prop(world, "Tree", tree, trees, new Vector3(x, 0, z), new Vector3(s));

        var burger = Prop(world, "Burger", PlaceholderMeshes.Burger(), new Material("burger", Color4.White), new Vector3(0, 0.9f, 0.6f), Vector3.One);
        // A full turn ends in the orientation it began with, so restarting every 6 seconds shows
        // no jump; another angle would snap back.
        world.Motions.Request(new MotionRequest(burger, MotionKind.RotateBy, new Vector3(0, 360, 0), 6f, MotionSpace.Local, Loop: LoopMode.Restart));
        // Only y differs from the starting position, so the burger bobs between 0.9 and 1.3. Its
        // shadow is a separate object and stays on the lawn.
        world.Motions.Request(new MotionRequest(burger, MotionKind.MoveTo, new Vector3(0, 1.3f, 0.6f), 1.4f, Loop: LoopMode.PingPong));

        var smoke = world.CreateObject("Smoke");
        // Just above the grill's plate, whose top is at 1.23, and at the same x and z as the
        // grill.
        smoke.LocalPosition = new Vector3(-2.6f, 1.3f, -0.4f);
        var puffs = smoke.AddComponent<ParticleSystem>();
        puffs.StartColor = new Color4(0.95f, 0.95f, 0.97f, 0.7f);
        puffs.Rate = 10;
        puffs.Lifetime = 1.8f;
        puffs.Speed = 0.7f;
        puffs.Size = 0.28f;
        puffs.Gravity = -0.3f;
        puffs.Radius = 0.5f;
        puffs.PlayOnAwake = true;

        BuildUi(world);
    }

    /// <summary>
    /// Creates an object without a parent, so its local position and scale are also its world ones.
    /// It returns the object for callers that go on to turn or animate it.
    /// </summary>
    private static GameObject Prop(World world, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = world.CreateObject(name);
        o.LocalPosition = position;
        o.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    /// <summary>
    /// The controller comes first because the status label, the sound and the button's binding are
    /// all attached to it.
    /// </summary>
    private static void BuildUi(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var controller = canvas.AddComponent<PlaceholderController>();
        var click = canvas.AddComponent<AudioSource>();
        click.Clip = world.Assets.Clip("sounds/click.wav");
        controller.ClickSound = click;

        Label(canvas, "Title", "Grillside", 76, Color4.White, new Vector2(0, 40), new Vector2(900, 100));
        controller.Status = Label(canvas, "Status", "Not clicked yet", 30, Color4.Hex("#1F3A5A"), new Vector2(0, 140), new Vector2(900, 44));

        // The edge has the button's size but sits 8 units lower and is created first, so it shows
        // as a darker lip under the button.
        var edge = world.CreateObject("Button Edge", canvas);
        BottomCentre(edge.AddComponent<UiRect>(), -40);
        edge.AddComponent<UiImage>().Color = Color4.Hex("#C2511C");

        var button = world.CreateObject(ButtonName, canvas);
        BottomCentre(button.AddComponent<UiRect>(), -48);
        button.AddComponent<UiImage>().Color = ButtonColor;
        // Taking the name with nameof keeps it in step with the bound method if that is renamed.
        button.AddComponent<UiButton>().Bind(controller, nameof(PlaceholderController.OnButtonClicked), controller.OnButtonClicked);

        var label = world.CreateObject("Label", button);
        label.AddComponent<UiRect>().Stretch();
        var text = label.AddComponent<UiText>();
        text.Text = "Click me";
        text.FontSize = 38;
        text.Color = Color4.White;
        text.Shadow = true;
    }

    /// <summary>
    /// Anchor and pivot are both at the bottom middle, so a negative y lifts the rectangle: -40
    /// leaves a gap of 40 units below it.
    /// </summary>
    private static void BottomCentre(UiRect rect, float y)
    {
        rect.Anchor(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.Position = new Vector2(0, y);
        rect.Size = new Vector2(320, 88);
    }

    /// <summary>
    /// Anchor and pivot are both at the top middle, so position.Y is the distance from the top
    /// edge. The title's box covers 40 to 140 and the status line starts at 140, so a taller title
    /// needs the status moved down.
    /// </summary>
    private static UiText Label(GameObject canvas, string name, string content, float size, Color4 color, Vector2 position, Vector2 boxSize)
    {
        var o = canvas.World.CreateObject(name, canvas);
        var rect = o.AddComponent<UiRect>().Anchor(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.Position = position;
        rect.Size = boxSize;
        var text = o.AddComponent<UiText>();
        text.Text = content;
        text.FontSize = size;
        text.Color = color;
        text.Shadow = true;
        return text;
    }
}
