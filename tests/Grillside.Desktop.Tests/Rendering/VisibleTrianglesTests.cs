using System.Numerics;
using Grillside.Desktop.Rendering;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Rendering;

/// <summary>Trimming a still mesh to a still camera's view may only drop triangles GL would not draw.</summary>
public sealed class VisibleTrianglesTests
{
    // A camera at the origin looking down -Z, 45° high and as wide (the left side of the view at z = -10 is x = -4.14).
    private static readonly ViewFrustum View = ViewFrustum.From(
        new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 45f, CameraProjection.Perspective), 1f, 0.1f, 100f);

    public static TheoryData<string, Vector3[], bool> Cases => new()
    {
        { "in view, turned to the camera", [new(-1, -1, -10), new(1, -1, -10), new(0, 1, -10)], true },
        { "in view, turned away", [new(-1, -1, -10), new(0, 1, -10), new(1, -1, -10)], false },
        { "seen edge-on", [new(0, -1, -10), new(0, 1, -10), new(0, 0, -12)], true },
        { "wholly left of the view", [new(-90, -1, -10), new(-88, -1, -10), new(-89, 1, -10)], false },
        { "across the left side", [new(-9, -1, -10), new(-3, -1, -10), new(-6, 1, -10)], true },
        { "just left of the view, within the margin", [new(-4.6f, -1, -10), new(-4.35f, -1, -10), new(-4.5f, 1, -10)], true },
        { "behind the camera", [new(-1, -1, 10), new(1, -1, 10), new(0, 1, 10)], false },
        { "beyond the far side", [new(-1, -1, -200), new(1, -1, -200), new(0, 1, -200)], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_triangle_is_kept_only_when_the_camera_may_see_its_front(string what, Vector3[] corners, bool kept)
    {
        ushort[] indices = [0, 1, 2];
        var output = new ushort[3];
        Assert.True(VisibleTriangles.Keep(corners, indices, output, View, Vector3.Zero) == (kept ? 3 : 0), what);
    }

    [Fact]
    public void Kept_triangles_keep_their_order_and_shared_vertices()
    {
        // Two triangles turned to the camera share an edge; between them, one turned away.
        Vector3[] positions = [new(-1, -1, -10), new(1, -1, -10), new(0, 1, -10), new(2, 1, -10)];
        ushort[] indices = [0, 1, 2, 0, 2, 1, 1, 3, 2];
        var output = new ushort[indices.Length];
        int count = VisibleTriangles.Keep(positions, indices, output, View, Vector3.Zero);
        Assert.Equal(new ushort[] { 0, 1, 2, 1, 3, 2 }, output[..count]);
    }
}
