/*
 * Draws one fixed list of eight meshes three times in a window inside the test process and
 * compares the frames byte by byte. The local function Frame makes each picture: first with
 * Raylib.DrawMesh as the reference, then through MeshDrawer, then through MeshDrawer with a
 * handoff after each chunk. All frames share the same camera, materials and transforms, so any
 * difference comes from the drawing path. The window must be opened before any shader, texture or
 * mesh is made, because those need its GL context.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Grillside.Desktop.App;
using Grillside.Desktop.CommandLine;
using Grillside.Desktop.Rendering;
using Grillside.Desktop.Tests.Support;
using Grillside.Engine.Diagnostics;
using Grillside.Engine.Render;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Window;

/// <summary>
/// The game's own draw of a run of meshes (<see cref="MeshDrawer"/>) must put exactly the pixels on screen that
/// raylib's <c>DrawMesh</c> puts there, for every shader variant (lit, untextured, baked, textured) and material
/// change, and leave GL so that raylib's 2D drawing after it still shows; handing the run to the rasteriser
/// after every mesh (<see cref="RasterHandoff"/>) changes none of them.
/// </summary>
[Collection(AloneInProcess.Name)]
public sealed class MeshDrawerTests : IDisposable
{
    /// <summary>
    /// Pixel uses Width as its row length, so the image read back has to be exactly this wide.
    /// </summary>
    private const int Width = 320, Height = 180;

    /// <summary>
    /// xUnit makes a new instance for each test, so the turn is taken before the test body runs and
    /// given back by Dispose, even after a failure.
    /// </summary>
    private readonly IDisposable _turn = InProcessGame.Take();

    public void Dispose() => _turn.Dispose();

    [Fact]
    public unsafe void A_run_drawn_with_shared_state_shows_the_same_pixels_as_one_DrawMesh_each()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "This test opens its window inside the test process: run it on a display (scripts/test.sh starts one).");
        // Using declarations are disposed in reverse order, so meshes, materials and shaders are
        // released while the window and its GL context still exist.
        using var window = new DesktopWindow(new HostOptions { Width = Width, Height = Height }, verboseRaylib: false);
        var log = new Log();
        using var shaders = new SceneShaders(log);
        using var surface = new SurfaceMaterial(shaders);
        // The two-tone pattern makes a missing texture or wrong texture coordinates show up as
        // differing pixels. The image is only the CPU-side source and can be freed once uploaded.
        var checker = Raylib.GenImageChecked(8, 8, 2, 2, Color.White, Color.Gray);
        var texture = Raylib.LoadTextureFromImage(checker);
        Raylib.UnloadImage(checker);
        using var cube = MeshUploader.Upload(Primitives.Cube);
        using var sphere = MeshUploader.Upload(Primitives.Sphere);
        using var cylinder = MeshUploader.Upload(Primitives.Cylinder);
        var red = new Grillside.Engine.Render.Material("red", new Color4(0.9f, 0.2f, 0.1f));
        var glowing = new Grillside.Engine.Render.Material("glowing", new Color4(0.2f, 0.6f, 0.3f)).SetColor(Grillside.Engine.Render.Material.EmissionColorName, new Color4(0.2f, 0.1f, 0f));
        var unlit = new Grillside.Engine.Render.Material("unlit", new Color4(0.3f, 0.4f, 0.9f)) { Unlit = true };
        // Runs of one material, changes of colour, shader, texture and light, and a mesh drawn twice in a row.
        var draws = new (GpuMesh Mesh, Grillside.Engine.Render.Material Material, bool Textured, bool Baked, Matrix4x4 ToWorld)[]
        {
            (cube, red, false, false, Place(-3, 1, 0.4f, 1.2f)),
            (sphere, red, false, false, Place(-1, 1, 1.1f, 0.9f)),
            (cylinder, glowing, false, false, Place(1, 1, 2.0f, 1.0f)),
            (cube, unlit, false, false, Place(3, 1, 0.7f, 1.3f)),
            (cube, red, true, false, Place(-3, -1, 2.4f, 1.1f)),
            (cube, red, true, false, Place(-1, -1, 0.2f, 0.8f)),
            (sphere, glowing, false, true, Place(1, -1, 0.9f, 1.2f)),
            (cylinder, unlit, true, true, Place(3, -1, 1.6f, 1.0f)),
        };
        var camera = new Camera3D(new Vector3(0, 2, 9), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

        // Returns the finished frame as RGBA bytes. A new MeshDrawer each time means no state
        // remembered from one frame can help or spoil the next. With handedOver, both limits of 1
        // make the handoff act after every chunk.
        byte[] Frame(bool shared, bool handedOver = false)
        {
            var drawer = new MeshDrawer();
            var handoff = new RasterHandoff(GlFlush.Call, firstAfter: 1, thenEvery: 1);
            handoff.BeginFrame();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            if (shared) drawer.Begin();
            foreach (var (mesh, material, textured, baked, toWorld) in draws)
            {
                // Both paths get their material from the same lookup, and an untextured draw uses
                // the white texture, so only the draw call differs.
                var raylibMaterial = surface.For(material, textured ? texture : TextureCache.White, baked);
                // System.Numerics matrices act on row vectors; raylib's on column vectors.
                var transform = Matrix4x4.Transpose(toWorld);
                foreach (var chunk in mesh.Chunks)
                {
                    if (shared) drawer.Draw(chunk, raylibMaterial, transform);
                    else Raylib.DrawMesh(chunk, raylibMaterial, transform);
                    if (handedOver) handoff.Drawn(chunk.TriangleCount);
                }
            }
            // Also reached when shared is false and Begin was never called, so End has to cope
            // with that.
            drawer.End();
            Raylib.EndMode3D();
            // raylib's own 2D drawing after the run.
            Raylib.DrawRectangle(8, 8, 40, 20, Color.Orange);
            // raylib queues 2D shapes in a batch. Without this flush the rectangle would be
            // missing from the pixels read next, and the read must come before EndDrawing swaps
            // the buffers.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            // Four bytes per pixel, 320 * 180 * 4 = 230400 in all, copied to managed memory so
            // that the native image can be unloaded at once.
            var bytes = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, bytes, 0, bytes.Length);
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
            return bytes;
        }

        try
        {
            var plain = Frame(shared: false);
            var shared = Frame(shared: true);
            Assert.True(plain.AsSpan().SequenceEqual(shared), $"{Differing(plain, shared)} pixels differ");
            // If glFlush were missing, the handed-over frame would match without proving anything
            // about the handoff.
            Assert.True(GlFlush.IsAvailable, "glFlush was not found in the GL library the window draws through");
            var handedOver = Frame(shared: true, handedOver: true);
            Assert.True(plain.AsSpan().SequenceEqual(handedOver), $"{Differing(plain, handedOver)} pixels differ when the run is handed over mesh by mesh");
            // The frame shows the meshes and the rectangle drawn after them.
            Assert.Equal((Color.Orange.R, Color.Orange.G, Color.Orange.B), Pixel(shared, 20, 15));
            // Guards against frames that agree only because they show nothing. More than 2880 of
            // the 57600 pixels must differ from the sky; the orange rectangle is counted too, but
            // adds just 800.
            int meshPixels = 0;
            for (int i = 0; i < shared.Length; i += 4)
                if ((shared[i], shared[i + 1], shared[i + 2]) != (Color.SkyBlue.R, Color.SkyBlue.G, Color.SkyBlue.B)) meshPixels++;
            Assert.True(meshPixels > Width * Height / 20, $"only {meshPixels} pixels show a mesh");
        }
        finally
        {
            // The finally block runs before the using declarations are disposed, so the texture is
            // freed while the window is still open.
            Raylib.UnloadTexture(texture);
        }
    }

    /// <summary>
    /// With row vectors the product applies from left to right: scale, turn, then move, so x and y
    /// are the final centre. The flatter y scale is non-uniform, which also puts the handling of
    /// normals to the test.
    /// </summary>
    private static Matrix4x4 Place(float x, float y, float turn, float scale) =>
        Matrix4x4.CreateScale(scale, scale * 0.8f, scale) * Matrix4x4.CreateFromYawPitchRoll(turn, turn * 0.5f, 0.1f) * Matrix4x4.CreateTranslation(x, y, 0);

    /// <summary>
    /// Pixel (20, 15) starts at byte (15 * 320 + 20) * 4 = 19280. It lies inside the orange
    /// rectangle, which covers x 8 to 47 and y 8 to 27.
    /// </summary>
    private static (byte, byte, byte) Pixel(byte[] rgba, int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    /// <summary>
    /// Counts pixels, not bytes: a pixel with several differing channels, alpha included, counts
    /// once. Both arrays must have the same length.
    /// </summary>
    private static int Differing(byte[] a, byte[] b)
    {
        int n = 0;
        for (int i = 0; i < a.Length; i += 4)
            if (!a.AsSpan(i, 4).SequenceEqual(b.AsSpan(i, 4))) n++;
        return n;
    }
}
