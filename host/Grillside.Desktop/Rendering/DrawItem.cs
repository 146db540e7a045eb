using System.Numerics;

namespace Grillside.Desktop.Rendering;

/// <summary>One mesh to draw this frame: its GPU copy, engine material, raylib-ready model matrix, squared
/// distance to the camera, the material's sort key (first-seen order of materials), and whether the
/// mesh carries baked light in place of normals (a merged <see cref="StaticBatch"/>).</summary>
internal readonly record struct DrawItem(GpuMesh Mesh, Grillside.Engine.Render.Material Material, Matrix4x4 Transform, float DistanceSquared, int MaterialKey = 0, int Order = 0,
    bool Baked = false);
