using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Scene.Art;

namespace Grillside.Scene.Building;

/// <summary>
/// The meshes and colours the station builders ask for, by what they are: the art kit's, each built
/// once per process (see <see cref="MeshCache"/>), plus the few small pieces only this scene needs.
/// </summary>
internal static class Props
{
    private static Mesh Cached(string key, Func<Mesh> build) => MeshCache.Get(key, build);

    private static Mesh Built(string key, Func<MeshBuilder, MeshBuilder> build) =>
        MeshCache.Get(key, () => build(new MeshBuilder()).Build(key));

    public static Mesh Crate() => Cached("crate", KitchenMeshes.IngredientBox);

    /// <summary>The crate's lid; closed at a height of 4 above the crate's origin.</summary>
    public static Mesh CrateLid() => Cached("crateLid", KitchenMeshes.IngredientBoxLid);

    public static Mesh CuttingBoard() => Cached("board", KitchenMeshes.CuttingBoard);

    /// <summary>The tray with its six cups, as one mesh (the tray object's children are only its slots).</summary>
    public static Mesh Tray() => Built("trayWithCups", b => b
        .Append(KitchenMeshes.Tray(), Matrix4x4.Identity)
        .Append(KitchenMeshes.TraySlotCups(), Matrix4x4.Identity));

    /// <summary>Where the tray's cup <paramref name="slot"/> stands, relative to the tray.</summary>
    public static Vector3 TraySlot(int slot) => new(-4.4f + 4.4f * (slot % 3), 0.5f, slot < 3 ? -2.2f : 2.2f);

    /// <summary>Blade along x, tip at −x, handle at +x; origin at the middle of the cutting edge.</summary>
    public static Mesh Knife() => Cached("knife", KitchenMeshes.Knife);

    public static Mesh Hand() => Cached("hand", KitchenMeshes.Hand);

    /// <summary>The stick along x, tip at +x.</summary>
    public static Mesh Skewer() => Cached("skewer", KitchenMeshes.Skewer);

    /// <summary>The grill with its grate top at the origin and feet 4.5 below.</summary>
    public static Mesh Grill() => Cached("grill", KitchenMeshes.Grill);

    public static Mesh Coals() => Cached("coals", KitchenMeshes.GrillCoals);

    public static Mesh Flame() => Cached("flame", KitchenMeshes.Flame);

    public static Mesh Glass() => Cached("glass", KitchenMeshes.DrinkGlass);

    /// <summary>The drink in the glass in tiny model units (radius 0.011, height 0.04), origin at its bottom.</summary>
    public static Mesh Liquid() => Cached("liquid", KitchenMeshes.DrinkLiquid);

    private static readonly Drink[] DrinkKinds = [Drink.Cola, Drink.OrangeJuice, Drink.Lemonade];

    public static Mesh Bottle(int drink) => Cached("jug" + drink, () => KitchenMeshes.Jug(DrinkKinds[drink]));

    public static Color4 DrinkColor(int drink) => Palette.Of(DrinkKinds[drink]);

    /// <summary>A straw and a slice on the rim, in the drink's colour.</summary>
    public static Mesh Garnish(int drink) => Built("garnish" + drink, b => b
        .Cylinder(SceneKit.At(new Vector3(0, 0, 0), new Vector3(0, 0, 90)), 0.7f, 0.7f, 0.2f, 10, drink == 0 ? Color4.Hex("#F5D33A") : DrinkColor(drink))
        .Cylinder(SceneKit.At(new Vector3(-1.1f, 0.3f, 0), new Vector3(0, 0, 15)), 0.1f, 0.1f, 4.5f, 6, Palette.Tomato));

    private static readonly Seasoning[] Shakers = [Seasoning.Salt, Seasoning.Pepper, Seasoning.Chili];

    /// <summary>A shaker standing on its base (origin), about 4.3 tall.</summary>
    public static Mesh Shaker(int kind) => Cached("shaker" + kind, () => KitchenMeshes.Shaker(Shakers[kind]));

    public static Mesh Lemon() => Cached("lemon", KitchenMeshes.LemonHalf);

    public static Mesh Sprinkle() => Cached("sprinkle", KitchenMeshes.SprinklePuff);

    public static Mesh DishShelf() => Built("dishShelf", b => b.Box(SceneKit.At(0, 0.4f, 0), new Vector3(17, 0.8f, 3), Palette.Cream));

    public static Mesh SkewerRest() => Built("skewerRest", b => b
        .Box(SceneKit.At(0, 0.2f, 7), new Vector3(1.2f, 0.4f, 1.2f), Palette.WoodDark)
        .Box(SceneKit.At(0, 0.2f, -7), new Vector3(1.2f, 0.4f, 1.2f), Palette.WoodDark)
        .Box(SceneKit.At(0, 0.7f, 7), new Vector3(0.4f, 1f, 0.4f), Palette.WoodLight)
        .Box(SceneKit.At(0, 0.7f, -7), new Vector3(0.4f, 1f, 0.4f), Palette.WoodLight));

    public static Mesh ServeTray() => Built("serveTray", b => b
        .Box(SceneKit.At(0, 0.25f, 0), new Vector3(9, 0.5f, 7), Palette.Tomato)
        .Box(SceneKit.At(0, 0.6f, 3.3f), new Vector3(9, 0.5f, 0.4f), Palette.Tomato)
        .Box(SceneKit.At(0, 0.6f, -3.3f), new Vector3(9, 0.5f, 0.4f), Palette.Tomato));

    /// <summary>The whole ingredient, origin at its bottom centre.</summary>
    public static Mesh Whole(string art) => IngredientMeshes.Whole(art);

    /// <summary>Slices along x, each with its origin at its own centre; see <see cref="SliceThickness"/>.</summary>
    public static IReadOnlyList<Mesh> Slices(string art, int count) => IngredientMeshes.Slices(art, count);

    public static float SliceThickness(string art, int count) => IngredientMeshes.SliceThickness(art, count);

    /// <summary>A near-white skewer piece (its look comes from its material), the skewer along x.</summary>
    public static Mesh Piece(string art) => IngredientMeshes.Piece(art);

    public static Color4 RawColor(string art) => IngredientMeshes.RawColor(art);

    public static Color4 HalfCookedColor(string art) => IngredientMeshes.HalfCookedColor(art);

    public static Color4 GrilledColor(string art) => IngredientMeshes.GrilledColor(art);

    /// <summary>The emission colour of an ingredient's cut flesh: it tints the knife's burst.</summary>
    public static Color4 FleshColor(string art) => art switch
    {
        "tomato" => Color4.Hex("#F07A66"),
        "onion" => Color4.Hex("#E9D3EC"),
        "Cucumber" => Color4.Hex("#B9E08C"),
        "potatoe" => Color4.Hex("#F5E6B8"),
        _ => Color4.Hex("#E8D0B0"),
    };
}
