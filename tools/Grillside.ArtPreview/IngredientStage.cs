/*
 * Lays each ingredient out as one row along x, with the states in fixed columns so that they can
 * be compared down the picture. The three cooking states share one piece mesh and differ only in
 * tint.
 */
using System.Numerics;
using Grillside.Scene.Art;

namespace Grillside.ArtPreview;

/// <summary>One ingredient per row: whole, five slices spread along x, a middle slice face up, then raw / half / grilled pieces.</summary>
internal static class IngredientStage
{
    public static Stage Build()
    {
        var s = new Stage { Eye = new Vector3(2, 52, 34), Target = new Vector3(2, 0, -1), FovY = 42, Background = Palette.Cream };
        var names = IngredientMeshes.Names;
        for (int i = 0; i < names.Count; i++)
        {
            string name = names[i];
            // Seven names fill z -16 to 15.8; more rows would run on towards the camera.
            float z = -16 + i * 5.3f;
            s.Add(IngredientMeshes.Whole(name), new Vector3(-19, 0, z));
            s.Label(name, new Vector3(-26, 0, z));
            var slices = IngredientMeshes.Slices(name, 5);
            float t = IngredientMeshes.SliceThickness(name, 5);
            for (int k = 0; k < slices.Count; k++)
            {
                // Centres the slices on x -5 whatever their count: with five, the offsets are -2
                // to 2 steps of one thickness plus a 0.45 gap.
                float sx = (k - (slices.Count - 1) / 2f) * (t + 0.45f);
                s.Add(slices[k], Matrix4x4.CreateTranslation(-5 + sx, 2f, z));
            }
            // The middle of the five slices, turned so that its thickness axis points up.
            s.Add(slices[2], Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(7, 0.5f, z));
            var colors = new[] { IngredientMeshes.RawColor(name), IngredientMeshes.HalfCookedColor(name), IngredientMeshes.GrilledColor(name) };
            for (int k = 0; k < 3; k++)
                s.Add(IngredientMeshes.Piece(name), Matrix4x4.CreateTranslation(14 + k * 3.6f, 1.5f, z), colors[k]);
        }
        return s;
    }
}
