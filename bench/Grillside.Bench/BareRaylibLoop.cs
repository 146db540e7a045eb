using System.Diagnostics;
using System.Numerics;
using Grillside.Desktop.Rendering;
using Grillside.Engine;
using Grillside.Engine.Render;
using Raylib_cs;

namespace Grillside.Bench;

/// <summary>
/// The baseline: the same GPU meshes drawn with raylib's default material from a flat list of
/// model matrices computed once, with no scene graph or sorting; optionally with the host's scene
/// shader instead of raylib's, to tell the shader's cost from the rest of the host's.
/// </summary>
internal sealed unsafe class BareRaylibLoop : IFrameLoop, IDisposable
{
    private readonly List<(GpuMesh Gpu, int Chunk, Matrix4x4 Transform)> _draws = new();
    private readonly List<Shader> _shaders = new();
    private readonly Dictionary<int, GpuMesh> _uploaded = new();
    private readonly Raylib_cs.Material _material;
    private readonly Camera3D _camera;

    public BareRaylibLoop(World world, Shader? shader = null)
    {
        _material = Raylib.LoadMaterialDefault();
        if (shader is { } custom) _material.Shader = custom;
        Name = shader is null ? "bare Raylib-cs loop (default material)" : "bare Raylib-cs loop (host shader)";
        _camera = CameraPose.From(world.MainCamera!, world.Screen.Size);
        foreach (var o in world.Objects.Active())
        {
            if (o.GetComponent<MeshRenderer>() is not { Mesh: { } mesh, Enabled: true }) continue;
            if (!_uploaded.TryGetValue(mesh.Id, out var gpu)) _uploaded[mesh.Id] = gpu = MeshUploader.Upload(mesh);
            for (int c = 0; c < gpu.Chunks.Length; c++) _draws.Add((gpu, c, Matrix4x4.Transpose(o.LocalToWorld)));
        }
    }

    /// <summary>
    /// Draws given chunks of GPU meshes (uploaded and owned elsewhere) with fixed model matrices, each with its
    /// own shader; a chunk is read as it stands at each frame (the host trims merged chunks to the still view).
    /// </summary>
    public BareRaylibLoop(string name, Camera3D camera, IEnumerable<(GpuMesh Gpu, int Chunk, Matrix4x4 Transform, Shader Shader)> draws)
    {
        _material = Raylib.LoadMaterialDefault();
        Name = name;
        _camera = camera;
        foreach (var (gpu, chunk, transform, shader) in draws)
        {
            _draws.Add((gpu, chunk, transform));
            _shaders.Add(shader);
        }
    }

    public string Name { get; }

    public int DrawCount => _draws.Count;

    public double DrawFrame()
    {
        long start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(_camera);
        var material = _material;
        for (int i = 0; i < _draws.Count; i++)
        {
            if (_shaders.Count > 0) material.Shader = _shaders[i];
            var (gpu, chunk, transform) = _draws[i];
            Raylib.DrawMesh(gpu.Chunks[chunk], material, transform);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        foreach (var gpu in _uploaded.Values) gpu.Dispose();
        // The shaders belong to the host renderer; UnloadMaterial would free them too.
        var material = _material;
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(material);
    }
}
