using System.Numerics;

namespace Grillside.Desktop.Rendering;

/// <summary>One mesh to draw this frame: its GPU copy, engine material, raylib-ready model matrix and squared distance to the camera.</summary>
internal readonly record struct DrawItem(GpuMesh Mesh, Grillside.Engine.Render.Material Material, Matrix4x4 Transform, float DistanceSquared);
