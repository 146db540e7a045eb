/*
 * Draws a stage's opaque items, then its see-through ones, then its captions, and exports the
 * second frame to a file. Meshes are uploaded through the cache when first drawn, so the second
 * frame reuses the uploads. The window must be open, and the shared material is recoloured before
 * every draw.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Grillside.Engine.Render.Color4;

namespace Grillside.ArtPreview;

/// <summary>Draws a <see cref="Stage"/> into the window and saves the frame as a PNG.</summary>
internal sealed class StageRenderer(GpuMeshCache meshes, LitShader shader)
{
    public unsafe void RenderAndSave(Stage stage, string path)
    {
        // Two frames: the first can come out blank on some software GL stacks.
        for (int frame = 0; frame < 2; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ToRay(stage.Background));
            var camera = new Camera3D(stage.Eye, stage.Target, Vector3.UnitY, stage.FovY, CameraProjection.Perspective);
            Raylib.BeginMode3D(camera);
            shader.SetEye(stage.Eye);
            foreach (var item in stage.Items.Where(i => i.Tint.A >= 0.999f)) Draw(item);
            // See-through items are still tested against the opaque depth but write none, so one
            // does not hide another drawn after it. The mask must be on again before the next
            // frame, or its depth clear would have no effect.
            Rlgl.DisableDepthMask();
            foreach (var item in stage.Items.Where(i => i.Tint.A < 0.999f)) Draw(item);
            Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
            foreach (var label in stage.Labels)
            {
                // Projected with the same camera as the scene but drawn after EndMode3D, so
                // captions are in pixels and lie over the meshes. Half the text width is taken off
                // to centre them.
                var p = Raylib.GetWorldToScreen(label.World, camera);
                int w = Raylib.MeasureText(label.Text, 14);
                Raylib.DrawText(label.Text, (int)p.X - w / 2, (int)p.Y, 14, new Color(60, 45, 40, 255));
            }
            if (frame == 1)
            {
                // Captions wait in raylib's batch until it is flushed, so reading the screen
                // without this could miss them. The read also has to come before EndDrawing swaps
                // the buffers.
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, path);
                Raylib.UnloadImage(image);
            }
            Raylib.EndDrawing();
        }
    }

    private unsafe void Draw(DrawItem item)
    {
        // Copies the struct, but Maps is a pointer into shared memory, so the colour set here
        // stays for later draws. Each call must therefore set it again.
        var material = shader.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRay(item.Tint);
        shader.SetEmission(new Vector3(item.Emission.R, item.Emission.G, item.Emission.B));
        // raylib multiplies column vectors; System.Numerics matrices are row-vector.
        Raylib.DrawMesh(meshes.Get(item.Mesh), material, Matrix4x4.Transpose(item.World));
    }

    /// <summary>
    /// Clamps first, then cuts off the fraction, so 0.5 gives 127 where GpuMeshCache.ToByte rounds
    /// to 128.
    /// </summary>
    private static Color ToRay(EngineColor c) =>
        new((byte)Math.Clamp(c.R * 255, 0, 255), (byte)Math.Clamp(c.G * 255, 0, 255), (byte)Math.Clamp(c.B * 255, 0, 255), (byte)Math.Clamp(c.A * 255, 0, 255));
}
