using System.Numerics;
using Grillside.Engine.Render;

namespace Grillside.Scene.Building;

/// <summary>
/// The meshes and colours the station builders ask for, by what they are. Each is built once per
/// process (see <see cref="MeshCache"/>).
/// </summary>
internal static class Props
{
    private static Mesh Cached(string key, Func<MeshBuilder, MeshBuilder> build) =>
        MeshCache.Get(key, () => build(new MeshBuilder()).Build(key));

    public static Mesh Crate() => Cached("crate", b => b
        .Box(SceneKit.At(0, 0.3f, 0), new Vector3(16, 0.6f, 9), Color4.Hex("#A86B3C"))
        .Box(SceneKit.At(0, 2, 4.3f), new Vector3(16, 4, 0.5f), Color4.Hex("#C98B55"))
        .Box(SceneKit.At(0, 2, -4.3f), new Vector3(16, 4, 0.5f), Color4.Hex("#C98B55"))
        .Box(SceneKit.At(7.8f, 2, 0), new Vector3(0.5f, 4, 9), Color4.Hex("#C98B55"))
        .Box(SceneKit.At(-7.8f, 2, 0), new Vector3(0.5f, 4, 9), Color4.Hex("#C98B55")));

    public static Mesh CrateLid() => Cached("crateLid", b => b.Box(Matrix4x4.Identity, new Vector3(16.4f, 0.5f, 9.4f), Color4.Hex("#D9A066")));

    public static Mesh DishShelf() => Cached("dishShelf", b => b.Box(SceneKit.At(0, 0.4f, 0), new Vector3(17, 0.8f, 3), Color4.Hex("#FFF4DF")));

    public static Mesh CuttingBoard() => Cached("board", b => b.Box(SceneKit.At(0, 0.3f, 0), new Vector3(12, 0.6f, 8), Color4.Hex("#E2B07A")));

    public static Mesh KnifeBlade() => Cached("blade", b => b
        .Box(SceneKit.At(0, 1.1f, -2.3f), new Vector3(0.15f, 2.2f, 7f), Color4.Hex("#D8DEE6")));

    public static Mesh KnifeHandle() => Cached("knifeHandle", b => b
        .Box(SceneKit.At(0, 1.5f, 2.6f), new Vector3(0.6f, 1f, 3.6f), Color4.Hex("#5A3A2A")));

    public static Mesh Tray() => Cached("tray", b => b
        .Box(SceneKit.At(0, 0.25f, 0), new Vector3(14, 0.5f, 9), Color4.Hex("#5AB4E5"))
        .Box(SceneKit.At(0, 0.6f, 4.3f), new Vector3(14, 0.7f, 0.4f), Color4.Hex("#4A9BC8"))
        .Box(SceneKit.At(0, 0.6f, -4.3f), new Vector3(14, 0.7f, 0.4f), Color4.Hex("#4A9BC8")));

    public static Mesh SlotCup() => Cached("slotCup", b => b.Cylinder(SceneKit.At(0, 0.3f, 0), 1.3f, 1.6f, 0.6f, 12, Color4.Hex("#FFF4DF")));

    /// <summary>The stick along local z (its tip towards −z).</summary>
    public static Mesh SkewerStick() => Cached("stick", b => b
        .Cylinder(SceneKit.At(Vector3.Zero, new Vector3(90, 0, 0)), 0.15f, 0.15f, 18f, 6, Color4.Hex("#D9B47A"))
        .Cylinder(SceneKit.At(new Vector3(0, 0, 9.5f), new Vector3(90, 0, 0)), 0.6f, 0.6f, 1f, 8, Color4.Hex("#A86B3C")));

    public static Mesh SkewerRest() => Cached("skewerRest", b => b
        .Box(SceneKit.At(0, 0.2f, 7), new Vector3(1.2f, 0.4f, 1.2f), Color4.Hex("#A86B3C"))
        .Box(SceneKit.At(0, 0.2f, -7), new Vector3(1.2f, 0.4f, 1.2f), Color4.Hex("#A86B3C"))
        .Box(SceneKit.At(0, 0.7f, 7), new Vector3(0.4f, 1f, 0.4f), Color4.Hex("#C98B55"))
        .Box(SceneKit.At(0, 0.7f, -7), new Vector3(0.4f, 1f, 0.4f), Color4.Hex("#C98B55")));

    public static Mesh Grill() => Cached("grill", b => b
        .Box(SceneKit.At(0, 0.4f, 0), new Vector3(16, 0.8f, 7), Color4.Hex("#3A3A40"))
        .Box(SceneKit.At(0, 0.9f, 3.3f), new Vector3(16, 0.6f, 0.4f), Color4.Hex("#2A2A2E"))
        .Box(SceneKit.At(0, 0.9f, -3.3f), new Vector3(16, 0.6f, 0.4f), Color4.Hex("#2A2A2E")));

    public static Mesh Coals() => Cached("coals", b =>
    {
        for (int i = 0; i < 14; i++)
            b.Box(SceneKit.At(-6.5f + i, 0, (i % 3 - 1) * 1.6f), new Vector3(0.9f, 0.4f, 1.3f), Color4.Hex("#8A2E1A"));
        return b;
    });

    /// <summary>A shaker standing on its base at the origin, cap up (the builder turns it over).</summary>
    public static Mesh Shaker(Color4 body) => Cached("shaker" + body, b => b
        .Cylinder(SceneKit.At(0, 1.4f, 0), 0.9f, 0.8f, 2.8f, 10, body)
        .Cylinder(SceneKit.At(0, 3.1f, 0), 0.8f, 0.5f, 0.7f, 10, Color4.Hex("#C9CED6")));

    public static Mesh Lemon() => Cached("lemon", b => b
        .Sphere(Matrix4x4.CreateScale(1, 0.6f, 1), 1.2f, 4, 10, Color4.Hex("#F5D33A")));

    public static Mesh Sprinkle() => Cached("sprinkle", b =>
    {
        for (int i = 0; i < 10; i++)
            b.Box(SceneKit.At((i % 4 - 1.5f) * 0.3f, -i * 0.12f, (i % 3 - 1) * 0.3f), new Vector3(0.12f), Color4.Hex("#F0EDE4"));
        return b;
    });

    public static Mesh ServeTray() => Cached("serveTray", b => b
        .Box(SceneKit.At(0, 0.25f, 0), new Vector3(9, 0.5f, 7), Color4.Hex("#E8574A"))
        .Box(SceneKit.At(0, 0.6f, 3.3f), new Vector3(9, 0.5f, 0.4f), Color4.Hex("#C8463B"))
        .Box(SceneKit.At(0, 0.6f, -3.3f), new Vector3(9, 0.5f, 0.4f), Color4.Hex("#C8463B")));

    public static Mesh Glass() => Cached("glassBody", b => b.Cylinder(SceneKit.At(0, 2, 0), 1.1f, 1.3f, 4, 14, Color4.White, caps: false)
        .Cylinder(SceneKit.At(0, 0.1f, 0), 1.1f, 1.1f, 0.2f, 14, Color4.White));

    /// <summary>The drink in the glass in tiny model units: radius 0.011, height 0.04, origin at its bottom.</summary>
    public static Mesh Liquid() => Cached("liquid", b => b.Cylinder(SceneKit.At(0, 0.02f, 0), 0.0105f, 0.012f, 0.04f, 14, Color4.White));

    private static readonly string[] DrinkColours = ["#5A2E1E", "#F7A531", "#F5E27A"];

    public static Mesh Garnish(int drink) => Cached("garnish" + drink, b => b
        .Cylinder(SceneKit.At(new Vector3(0, 0, 0), new Vector3(0, 0, 90)), 0.7f, 0.7f, 0.2f, 10, Color4.Hex(drink == 0 ? "#F5D33A" : DrinkColours[drink]))
        .Cylinder(SceneKit.At(new Vector3(-1.1f, 0.3f, 0), new Vector3(0, 0, 15)), 0.1f, 0.1f, 4.5f, 6, Color4.Hex("#E8574A")));

    public static Mesh Bottle(int drink) => Cached("bottle" + drink, b => b
        .Cylinder(SceneKit.At(0, 2.2f, 0), 1.0f, 1.0f, 4.4f, 12, Color4.Hex(DrinkColours[drink]))
        .Cylinder(SceneKit.At(0, 5.0f, 0), 1.0f, 0.4f, 1.2f, 12, Color4.Hex(DrinkColours[drink]))
        .Cylinder(SceneKit.At(0, 1.9f, 0), 1.05f, 1.05f, 1.6f, 12, Color4.Hex("#FFF4DF"), caps: false));

    public static Mesh Hand() => Cached("hand", b => b
        .Box(Matrix4x4.Identity, new Vector3(2.2f, 0.8f, 2.4f), Color4.Hex("#F2C7A5"))
        .Box(SceneKit.At(0, 0, -1.8f), new Vector3(2, 0.6f, 1.4f), Color4.Hex("#F2C7A5")));

    public static Mesh Whole(string art) => Cached("whole" + art, b => b.Sphere(Matrix4x4.Identity, 1.7f, 5, 8, RawColor(art)));

    public static IReadOnlyList<Mesh> Slices(string art, int count) =>
        Enumerable.Range(0, count).Select(i => Cached($"slice{art}{i}", b => b
            .Cylinder(Matrix4x4.CreateFromYawPitchRoll(0, 0, MathF.PI / 2), 1.6f, 1.6f, 0.5f, 12, FleshColor(art))
            .Cylinder(Matrix4x4.CreateFromYawPitchRoll(0, 0, MathF.PI / 2), 1.7f, 1.7f, 0.42f, 12, RawColor(art), caps: false))).ToList();

    public static Mesh Piece(string art) => Cached("piece" + art, b => b.Box(Matrix4x4.Identity, new Vector3(2.2f, 2.2f, 2.2f), Color4.White));

    public static Color4 RawColor(string art) => art switch
    {
        "tomato" => Color4.Hex("#E8574A"),
        "onion" => Color4.Hex("#B56BA8"),
        "mushroom" => Color4.Hex("#D9C2A5"),
        "Cucumber" => Color4.Hex("#4E9A45"),
        "potatoe" => Color4.Hex("#D9B47A"),
        "avocado" => Color4.Hex("#6E8F3A"),
        _ => Color4.Hex("#D9706A"),
    };

    public static Color4 HalfCookedColor(string art) => Color4.Lerp(RawColor(art), Color4.Hex("#B5793D"), 0.45f);

    public static Color4 GrilledColor(string art) => Color4.Lerp(RawColor(art), Color4.Hex("#6B3B1A"), 0.65f);

    public static Color4 FleshColor(string art) => art switch
    {
        "tomato" => Color4.Hex("#F07A66"),
        "onion" => Color4.Hex("#F2E6F0"),
        "Cucumber" => Color4.Hex("#CDE8A8"),
        "potatoe" => Color4.Hex("#F5E6B8"),
        _ => Color4.Hex("#E8D0B0"),
    };
}
