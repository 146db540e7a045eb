using System.Numerics;

namespace Grillside.Desktop.Rendering;

/// <summary>One mesh to draw this frame: its GPU copy, engine material, raylib-ready model matrix, squared
/// distance to the camera, and the material's sort key (first-seen order of materials).</summary>
internal readonly record struct DrawItem(GpuMesh Mesh, Grillside.Engine.Render.Material Material, Matrix4x4 Transform, float DistanceSquared, int MaterialKey = 0, int Order = 0);
