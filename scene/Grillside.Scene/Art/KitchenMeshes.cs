using Grillside.Engine.Render;

namespace Grillside.Scene.Art;

/// <summary>
/// Props the player works with on the counter. Fronts and labels face +z (the vendor's camera);
/// all origins are stated per prop.
/// </summary>
public static class KitchenMeshes
{
    /// <summary>Open crate 16 (x) × 4 × 9 (z) with a 3 × 2 grid of compartments; origin at its bottom centre.</summary>
    public static Mesh IngredientBox() => CrateMeshes.Crate();

    /// <summary>The crate's sliding lid, 16 × 0.5 × 9 with a red grip on its −z edge; origin at its bottom centre (closed at y = 4).</summary>
    public static Mesh IngredientBoxLid() => CrateMeshes.Lid();

    /// <summary>Cutting board 12 × 0.6 × 8; origin at its bottom centre.</summary>
    public static Mesh CuttingBoard() => BoardAndTrayMeshes.CuttingBoard();

    /// <summary>Serving tray 14 × 0.5 × 9 bed with a rim up to y = 1.1; origin at its bottom centre.</summary>
    public static Mesh Tray() => BoardAndTrayMeshes.Tray();

    /// <summary>Six 3.5-wide bowls for the tray at x = −4.4, 0, 4.4 and z = ±2.2 on the bed (y = 0.5); same origin as <see cref="Tray"/>.</summary>
    public static Mesh TraySlotCups() => BoardAndTrayMeshes.SlotCups();

    /// <summary>Chef's knife, edge down: blade x −3.5 (tip) … +3.5, y 0 … 2.2; handle x +3.5 … +7.5; origin at the middle of the cutting edge.</summary>
    public static Mesh Knife() => KnifeMesh.Build();

    /// <summary>Cartoon right hand ~3 long: palm down, fingers towards −z, thumb towards −x, cuff at +z; origin at the palm's centre.</summary>
    public static Mesh Hand() => HandMesh.Build(Palette.Skin, Palette.Cream);

    /// <summary>Skewer 20 long along x: tip at +10, ring handle at −10; origin at its centre. Piece slots: x = −6 … +6 every 2.4.</summary>
    public static Mesh Skewer() => SkewerMesh.Build();

    /// <summary>Charcoal grill 16 × 7: origin at the top of the grate; legs reach y = −4.5; handles stick out to x = ±9.2.</summary>
    public static Mesh Grill() => GrillMeshes.Grill();

    /// <summary>The glowing coal bed (y ≈ −3 … −1.3) for an emissive material; same origin as <see cref="Grill"/>.</summary>
    public static Mesh GrillCoals() => GrillMeshes.Coals();

    /// <summary>A cluster of flame tongues ~3.2 tall, ~2.2 wide; origin at its base.</summary>
    public static Mesh Flame() => GrillMeshes.Flame();

    /// <summary>Open glass 2.4 wide, 4 tall, white (the game makes it transparent); origin at its bottom centre.</summary>
    public static Mesh DrinkGlass() => GlassMeshes.Glass();

    /// <summary>Liquid cylinder radius 0.011, height 0.04 (scale (100, 90, 97) fills the glass), near-white; origin at its bottom centre.</summary>
    public static Mesh DrinkLiquid() => GlassMeshes.Liquid();

    /// <summary>The serving bottle or jug of a drink, ~6.3 tall; origin at its bottom centre.</summary>
    public static Mesh Jug(Drink drink) => DrinkMeshes.Jug(drink);

    /// <summary>A served take-away cup with lid and straw, ~5.5 tall (straw to ~7.6); origin at its bottom centre.</summary>
    public static Mesh ServedCup(Drink drink) => DrinkMeshes.Cup(drink);

    /// <summary>A shaker ~4.3 tall with a holed steel cap; origin at its bottom centre.</summary>
    public static Mesh Shaker(Seasoning kind) => SeasoningMeshes.Shaker(kind);

    /// <summary>A little cloud of off-white grains ~2.4 wide, 2 tall; origin at its centre.</summary>
    public static Mesh SprinklePuff() => SeasoningMeshes.SprinklePuff();

    /// <summary>A lemon half ~2.6 long, cut face up at y = 0, dome to y = −1.1; origin at the cut face's centre.</summary>
    public static Mesh LemonHalf() => SeasoningMeshes.LemonHalf();
}
