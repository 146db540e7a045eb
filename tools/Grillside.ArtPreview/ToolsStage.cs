/*
 * Composes a close-up preview of small kitchen props. Build creates a new Stage, places most props
 * directly, and calls AddSkewer twice to thread ingredient pieces along a stick, once with raw and
 * once with grilled colours.
 */
using System.Numerics;
using Grillside.Engine.Render;
using Grillside.Scene.Art;

namespace Grillside.ArtPreview;

/// <summary>Close-up of the small props: knife and hand on the board, two loaded skewers, seasonings, drinks, flame.</summary>
internal static class ToolsStage
{
    public static Stage Build()
    {
        var s = new Stage { Eye = new Vector3(0, 17, 21), Target = new Vector3(0, 1.5f, -1), FovY = 46 };
        s.Add(KitchenMeshes.CuttingBoard(), new Vector3(-9, 0, 0));
        s.Add(KitchenMeshes.Knife(), new Vector3(-10, 0.6f, 1.5f));
        // Rotation comes first because System.Numerics transforms row vectors: the hand turns
        // about its own origin, then moves. Swapping the factors would swing its position around
        // the world origin.
        s.Add(KitchenMeshes.Hand(), Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(-6, 3.2f, -1.5f));
        var slices = IngredientMeshes.Slices("tomato", 4);
        float t = IngredientMeshes.SliceThickness("tomato", 4);
        // Subtracting 1.5, half of 4 - 1, centres four slices on x = -13.5, so a different slice
        // count needs a different offset.
        for (int i = 0; i < slices.Count; i++)
            s.Add(slices[i], new Vector3(-13.5f + (i - 1.5f) * (t + 0.25f), 2.35f, -1.5f));
        AddSkewer(s, new Vector3(4, 2.5f, -3), ["meat", "onion", "tomato", "mushroom", "Cucumber", "potatoe"], k => IngredientMeshes.RawColor(k));
        AddSkewer(s, new Vector3(4, 2.5f, 1.5f), ["meat", "avocado", "meat", "mushroom", "onion", "meat"], k => IngredientMeshes.GrilledColor(k));
        s.Add(KitchenMeshes.Shaker(Seasoning.Salt), new Vector3(13, 0, -3));
        s.Add(KitchenMeshes.Shaker(Seasoning.Pepper), new Vector3(16, 0, -3));
        s.Add(KitchenMeshes.Shaker(Seasoning.Chili), new Vector3(19, 0, -3));
        s.Add(KitchenMeshes.SprinklePuff(), new Vector3(16, 7, -3));
        s.Add(KitchenMeshes.LemonHalf(), new Vector3(14, 1.1f, 2.5f));
        s.Add(KitchenMeshes.Flame(), Matrix4x4.CreateTranslation(19, 0, 2), emission: new Color4(0.45f, 0.3f, 0.1f));
        s.Add(KitchenMeshes.ServedCup(Drink.Lemonade), new Vector3(-20, 0, -3));
        s.Add(KitchenMeshes.Jug(Drink.OrangeJuice), new Vector3(-20, 0, 3));
        return s;
    }

    /// <summary>
    /// Pieces sit 2.4 apart from 6 left of the given point, so six span -6 to +6 and a seventh
    /// would land at 8.4.
    /// </summary>
    private static void AddSkewer(Stage s, Vector3 at, string[] pieces, Func<string, Color4> colour)
    {
        s.Add(KitchenMeshes.Skewer(), at);
        for (int i = 0; i < pieces.Length; i++)
            s.Add(IngredientMeshes.Piece(pieces[i]), Matrix4x4.CreateTranslation(at + new Vector3(-6 + i * 2.4f, 0, 0)), colour(pieces[i]));
    }
}
