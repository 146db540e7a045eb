/*
 * Lays out close-ups in three bands along z: three turned copies of the hand and the knife at the
 * back, whole ingredients in the middle, and one slice of each in front.
 */
using System.Numerics;
using Grillside.Scene.Art;

namespace Grillside.ArtPreview;

/// <summary>Big close-ups for checking small shapes: the hand from three sides, each ingredient whole and one slice face up.</summary>
internal static class DetailStage
{
    public static Stage Build()
    {
        var s = new Stage { Eye = new Vector3(0, 16, 17), Target = new Vector3(0, 1.5f, 0), FovY = 42, Background = Palette.Cream };
        var hand = KitchenMeshes.Hand();
        s.Add(hand, Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(-9, 2, -5));
        s.Add(hand, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(-4, 2, -5));
        s.Add(hand, Matrix4x4.CreateRotationZ(MathF.PI) * Matrix4x4.CreateTranslation(1, 2, -5));
        var names = IngredientMeshes.Names;
        for (int i = 0; i < names.Count; i++)
        {
            // With seven names the row runs from x -10.5 to 10.5, centred on the camera target.
            float x = -10.5f + i * 3.5f;
            s.Add(IngredientMeshes.Whole(names[i]), Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(x, 0, 0));
            var slices = IngredientMeshes.Slices(names[i], 5);
            // Index 2 is the middle of five slices. The quarter turn about z swings the slice's x
            // axis, its thickness, to point up, so the cut face shows.
            s.Add(slices[2], Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateTranslation(x, 0.5f, 4.5f));
        }
        s.Add(KitchenMeshes.Knife(), Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(8, 1, -5));
        return s;
    }
}
