using System.Numerics;

namespace Grillside.Engine.Render;

/// <summary>Shared single-primitive meshes in white (tinted by the material), built once per process.</summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> CubeMesh = new(() => new MeshBuilder().Box(Matrix4x4.Identity, Vector3.One, Color4.White).Build("cube"));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => new MeshBuilder().Cylinder(Matrix4x4.Identity, 0.5f, 0.5f, 1f, 12, Color4.White).Build("cylinder"));
    private static readonly Lazy<Mesh> SphereMesh = new(() => new MeshBuilder().Sphere(Matrix4x4.Identity, 0.5f, 6, 10, Color4.White).Build("sphere"));
    private static readonly Lazy<Mesh> QuadMesh = new(() => new MeshBuilder()
        .Quad(new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(-0.5f, 0, -0.5f), Color4.White).Build("plane"));

    /// <summary>A unit cube centred at the origin.</summary>
    public static Mesh Cube => CubeMesh.Value;

    /// <summary>A cylinder of diameter 1 and height 1 along y, centred at the origin.</summary>
    public static Mesh Cylinder => CylinderMesh.Value;

    /// <summary>A low-poly sphere of diameter 1.</summary>
    public static Mesh Sphere => SphereMesh.Value;

    /// <summary>A 1×1 plane in x-z facing +y.</summary>
    public static Mesh Plane => QuadMesh.Value;
}
