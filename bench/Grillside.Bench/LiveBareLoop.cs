using System.Diagnostics;
using System.Numerics;
using Grillside.Desktop.Rendering;
using Grillside.Engine.Render;
using Grillside.Engine.Scene;
using Raylib_cs;

namespace Grillside.Bench;

/// <summary>
/// The floors of the live frame, bare Raylib-cs: before each timed frame (untimed) the world runs one
/// frame and the draws are gathered; the timed frame only clears, draws them with one
/// <c>DrawMesh</c> each, and swaps. Naive: every active mesh renderer's mesh at its place, with raylib's
/// default material. Merged: the game's own draw list of this frame (its merged batches and the
/// renderers drawn alone), each with the shader variant the game picks, in raylib's default state.
/// </summary>
internal sealed unsafe class LiveBareLoop : IFrameLoop, IDisposable
{
    private readonly LiveKitchen _kitchen;
    private readonly DrawList? _list;
    private readonly SceneShaders? _shaders;
    private readonly Raylib_cs.Material _material;
    private readonly Dictionary<int, GpuMesh> _uploaded = new();
    private readonly List<GameObject> _active = new();
    private readonly List<(Raylib_cs.Mesh Chunk, Matrix4x4 Transform, Shader Shader)> _draws = new();
    private readonly Shader _default;

    /// <summary>The naive floor (<paramref name="list"/> null) or the merged one, drawing what the game's list collects.</summary>
    public LiveBareLoop(LiveKitchen kitchen, DrawList? list = null, SceneShaders? shaders = null)
    {
        _kitchen = kitchen;
        _list = list;
        _shaders = shaders;
        _material = Raylib.LoadMaterialDefault();
        _default = _material.Shader;
        Name = list is null ? "bare Raylib-cs, one draw per mesh, default material" : "bare Raylib-cs, the game's merged list";
    }

    public string Name { get; }

    public int DrawCount => _draws.Count;

    public double DrawFrame()
    {
        _kitchen.Advance();
        return DrawStillFrame();
    }

    /// <summary>The same frame without running the world first: a still scene, whose spread is the machine's own.</summary>
    public double DrawStillFrame()
    {
        var camera = _kitchen.Camera;
        Gather(camera);
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        var material = _material;
        foreach (var (chunk, transform, shader) in _draws)
        {
            material.Shader = shader;
            Raylib.DrawMesh(chunk, material, transform);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private void Gather(Camera3D camera)
    {
        _draws.Clear();
        var world = _kitchen.World;
        if (_list is { } list)
        {
            var cam = world.MainCamera!;
            var screen = world.Screen.Size;
            list.Collect(world, camera.Position, ViewFrustum.From(camera, screen.Y > 0 ? screen.X / screen.Y : 1f, cam.Near, cam.Far));
            foreach (var item in list.Opaque) Add(item);
            foreach (var item in list.Transparent) Add(item);
            return;
        }
        world.Objects.CollectActive(_active);
        foreach (var o in _active)
            foreach (var c in o.Components)
            {
                if (c is not MeshRenderer { Enabled: true, Mesh: { } mesh }) continue;
                if (!_uploaded.TryGetValue(mesh.Id, out var gpu)) _uploaded[mesh.Id] = gpu = MeshUploader.Upload(mesh);
                var transform = Matrix4x4.Transpose(o.LocalToWorld);
                foreach (var chunk in gpu.Chunks) _draws.Add((chunk, transform, _default));
            }
    }

    private void Add(DrawItem item)
    {
        var shader = _shaders!.For(item.Baked, item.Material.TexturePath is not null).Shader;
        foreach (var chunk in item.Mesh.Chunks)
            if (chunk.TriangleCount > 0) _draws.Add((chunk, item.Transform, shader));
    }

    public void Dispose()
    {
        foreach (var gpu in _uploaded.Values) gpu.Dispose();
        // The scene shaders belong to the game's renderer; UnloadMaterial would free them too.
        var material = _material;
        material.Shader = _default;
        Raylib.UnloadMaterial(material);
    }
}
