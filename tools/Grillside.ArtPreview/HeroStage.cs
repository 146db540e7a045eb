/*
 * Composes the full scene in three steps, backdrop, stall and customers, which all add to the same
 * Stage. The camera stands at positive z and looks towards negative z, so a smaller z is further
 * away. Placement is by hand-set coordinates, and groups such as the grill or the crate must be
 * moved together. The steps do not depend on each other, but customer rigs must be posed before
 * they are added.
 */
using System.Numerics;
using Grillside.Engine;
using Grillside.Engine.Hosting;
using Grillside.Engine.Render;
using Grillside.Scene.Art;

namespace Grillside.ArtPreview;

/// <summary>Everything together from the vendor's side: the counter with its props, a customer, the road and the backdrop.</summary>
internal static class HeroStage
{
    /// <summary>The customer's scale in this picture (the art is authored ~30 tall).</summary>
    private const float CustomerScale = 0.5f;

    /// <summary>
    /// The target is 40 units behind the eye and 7.5 lower, so the view looks slightly down over
    /// the counter to the customers at z -13 and -19 and the road at z -38.
    /// </summary>
    public static Stage Build()
    {
        var s = new Stage { Eye = new Vector3(10, 13, 30), Target = new Vector3(7, 5.5f, -10), FovY = 60 };
        AddBackdrop(s);
        AddStall(s);
        AddCustomers(s);
        return s;
    }

    /// <summary>
    /// Grass, sidewalk and road get base heights of -0.05, 0 and 0.05, which keeps flat surfaces at
    /// equal mesh height from sharing a plane and flickering. The sidewalks lie 8 units either side
    /// of the road's centre at z -38, the far one turned to face it.
    /// </summary>
    private static void AddBackdrop(Stage s)
    {
        s.Add(RoadMeshes.Grass(), new Vector3(0, -0.05f, -60));
        s.Add(RoadMeshes.Road(), new Vector3(0, 0.05f, -38));
        s.Add(RoadMeshes.Sidewalk(), new Vector3(0, 0, -30));
        s.Add(RoadMeshes.Sidewalk(), new Vector3(0, 0, -46), yaw: 180);
        // Seven buildings stand 46 units apart, from x -140 to 136, built with arguments 2 to 8.
        for (int i = 0; i < 7; i++) s.Add(RoadMeshes.Building(i + 2), new Vector3(-140 + i * 46, 0, -105));
        s.Add(RoadMeshes.Hill(130, 0), new Vector3(-110, -2, -200));
        s.Add(RoadMeshes.Hill(160, 1), new Vector3(120, -2, -230));
        s.Add(RoadMeshes.Tree(1), new Vector3(-34, 0, -56));
        s.Add(RoadMeshes.Tree(0), new Vector3(-12, 0, -60));
        s.Add(RoadMeshes.Tree(1), new Vector3(30, 0, -58));
        s.Add(RoadMeshes.Tree(0), new Vector3(-40, 0, -20));
        s.Add(RoadMeshes.Tree(1), new Vector3(40, 0, -16));
        s.Add(RoadMeshes.LampPost(), new Vector3(12, 0.6f, -50), yaw: 180);
        s.Add(RoadMeshes.Bench(), new Vector3(-22, 0.6f, -52), yaw: 180);
        // The cars sit 3.5 units either side of the road's centre, with the same facing per side
        // as in CarStage: unturned on the far side, turned 180 degrees on the near side.
        s.Add(CarMeshes.Car(CarMeshes.BodyColors[1]), new Vector3(-18, 0.05f, -41.5f));
        s.Add(CarMeshes.Car(CarMeshes.BodyColors[2]), new Vector3(26, 0.05f, -34.5f), yaw: 180);
    }

    private static void AddStall(Stage s)
    {
        // Base height of the counter and of the props on it. Heights are written relative to it,
        // so changing it moves the counter and props together, but not the awning, sign or gas
        // bottle.
        const float top = 4.5f;
        s.Add(StallMeshes.Awning(), new Vector3(0, 0, 0));
        s.Add(StallMeshes.Counter(), new Vector3(0, top, 0));
        s.Add(StallMeshes.Sign(), new Vector3(0, 19.5f, -9.5f));
        s.Add(StallMeshes.GasBottle(), new Vector3(35f, 0, 1));
        s.Add(KitchenMeshes.IngredientBox(), new Vector3(-12f, top, 0));
        s.Add(KitchenMeshes.CuttingBoard(), new Vector3(-8.5f + 5f, top, 1));
        s.Add(KitchenMeshes.Knife(), Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(-2f, top + 0.6f, 3.2f));
        // Anchor of the grill group: coals, flames, skewer and pieces are all placed from it.
        const float gx = 27f, gz = 0f;
        s.Add(KitchenMeshes.Grill(), new Vector3(gx, top, gz));
        // The glowing parts use the matrix overload of Add because the position overload takes no
        // emission.
        s.Add(KitchenMeshes.GrillCoals(), Matrix4x4.CreateTranslation(gx, top, gz), emission: new Color4(0.6f, 0.3f, 0.1f));
        s.Add(KitchenMeshes.Flame(), Matrix4x4.CreateScale(0.7f) * Matrix4x4.CreateTranslation(gx - 3, top - 1.6f, gz), emission: new Color4(0.45f, 0.3f, 0.1f));
        s.Add(KitchenMeshes.Flame(), Matrix4x4.CreateScale(0.55f) * Matrix4x4.CreateTranslation(gx + 3, top - 1.6f, gz + 1), emission: new Color4(0.45f, 0.3f, 0.1f));
        s.Add(KitchenMeshes.Skewer(), new Vector3(gx, top + 0.4f, gz));
        string[] pieces = ["meat", "onion", "tomato", "mushroom", "Cucumber", "meat"];
        // Six pieces run along the skewer at x 21 to 33, 2.4 apart. A different piece count would
        // need a new start offset to stay centred on the grill at 27.
        for (int i = 0; i < pieces.Length; i++)
            s.Add(IngredientMeshes.Piece(pieces[i]), Matrix4x4.CreateTranslation(gx - 6 + i * 2.4f, top + 0.4f, gz), IngredientMeshes.HalfCookedColor(pieces[i]));
        s.Add(KitchenMeshes.Shaker(Seasoning.Salt), new Vector3(13f, top, 2.5f));
        s.Add(KitchenMeshes.Shaker(Seasoning.Pepper), new Vector3(15.5f, top, 2f));
        s.Add(KitchenMeshes.Shaker(Seasoning.Chili), new Vector3(18f, top, 2.5f));
        // Alpha 0.35 puts the glass in the renderer's second pass, so opaque items behind it show
        // through whatever the order of the Add calls.
        s.Add(KitchenMeshes.DrinkGlass(), new Vector3(16f, top, -2.5f), tint: new Color4(1, 1, 1, 0.35f));
        // The scale comes before the translation, so it stretches the mesh about its own origin
        // and leaves the position in stage units.
        s.Add(KitchenMeshes.DrinkLiquid(), Matrix4x4.CreateScale(100, 90, 97) * Matrix4x4.CreateTranslation(16f, top + 0.3f, -2.5f), tint: Palette.Lemonade);
        s.Add(KitchenMeshes.Jug(Drink.Lemonade), new Vector3(19.5f, top, -2f));
        s.Add(KitchenMeshes.LemonHalf(), new Vector3(11.5f, top + 1.1f, -2.5f));
        s.Add(KitchenMeshes.Tray(), new Vector3(5f, top, 0.5f));
        s.Add(KitchenMeshes.TraySlotCups(), new Vector3(5f, top, 0.5f));
        string[] crate = ["tomato", "onion", "meat", "mushroom", "Cucumber", "avocado"];
        for (int i = 0; i < crate.Length; i++)
        {
            // Three columns at x -17, -12 and -7 around the box at -12. The first three items take
            // the row at z -2.2 and the rest the row at 2.2, so item 4 lands at (-12, 2.2).
            float x = -12f + (i % 3 - 1) * 5f, z = i < 3 ? -2.2f : 2.2f;
            s.Add(IngredientMeshes.Whole(crate[i]), Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(x, top + 0.6f, z));
        }
        var slices = IngredientMeshes.Slices("tomato", 5);
        float t = IngredientMeshes.SliceThickness("tomato", 5);
        // Slice 2 sits at x -3.5, the cutting board's centre, and the others spread from it by one
        // thickness plus a 0.15 gap. The fixed 2 fits the five slices asked for above.
        for (int i = 0; i < slices.Count; i++)
            s.Add(slices[i], new Vector3(-3.5f + (i - 2) * (t + 0.15f), top + 2.35f, 0.5f));
    }

    /// <summary>
    /// Both rigs live in one throwaway World. The stage keeps only their meshes and matrices, so
    /// nothing here has to outlive the method.
    /// </summary>
    private static void AddCustomers(Stage s)
    {
        var world = new World(new WorldOptions());
        var rig = CharacterRig.Build(world, null, "customer", CharacterLook.Customer2, false);
        // The clip set and the rig take the same wrapped flag, false here and true for the second
        // customer, or the track paths would point at the wrong bones.
        CharacterClips.For(false)["Happy"].Pose(rig, 1.4f);
        s.AddObject(rig, Matrix4x4.CreateScale(CustomerScale) * Matrix4x4.CreateTranslation(2, 0, -13));
        var rig2 = CharacterRig.Build(world, null, "customer2", CharacterLook.Customer1, true);
        CharacterClips.For(true)["Idle"].Pose(rig2, 0.5f);
        // Scale, then turn, then move: with the translation earlier, the position itself would be
        // scaled and swung round the origin.
        s.AddObject(rig2, Matrix4x4.CreateScale(CustomerScale) * Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(-16, 0, -19));
    }
}
