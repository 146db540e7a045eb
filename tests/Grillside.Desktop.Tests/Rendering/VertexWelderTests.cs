/*
 * Checks VertexWelder, which turns a stream of triangle corners into indices and shares a corner
 * only when its position, normal, texture coordinate and colour all match an earlier one. Add
 * returns the index and reports through its out value whether the corner was new; the welder's
 * lists hold the values at that index.
 */
using System.Numerics;
using Grillside.Desktop.Rendering;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Rendering;

public sealed class VertexWelderTests
{
    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Color Red = new(200, 40, 40, 255);

    [Fact]
    public void A_flat_quad_drawn_as_two_triangles_shares_its_two_repeated_corners_and_keeps_every_value()
    {
        // Corners 3 and 4 repeat corners 0 and 2, so six corners leave four vertices and the last
        // one gets index 3.
        Vector3[] corners = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 0), new(1, 0, 1), new(0, 0, 1)];
        var welder = new VertexWelder(corners.Length);

        var indices = corners.Select(p => welder.Add(p, Up, new Vector2(p.X, p.Z), Red, out _)).ToArray();

        Assert.Equal([0, 1, 2, 0, 2, 3], indices);
        Assert.Equal(4, welder.Positions.Count);
        // Looking each index up again must give the corners as drawn, which shows that sharing
        // lost or moved nothing.
        Assert.Equal(corners, indices.Select(i => welder.Positions[i]));
        Assert.All(indices, i => Assert.Equal((Up, Red), (welder.Normals[i], welder.Colors[i])));
    }

    /// <summary>
    /// Each row changes one value of the first corner added in the test and leaves the other three
    /// equal.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector2, Color> Differences => new()
    {
        { "position", new Vector3(0, 0, 0.001f), Up, Vector2.Zero, Red },
        // Two faces meeting at a corner: flat shading needs each face's own normal there.
        { "normal", Vector3.Zero, Vector3.UnitX, Vector2.Zero, Red },
        { "texture coordinate", Vector3.Zero, Up, new Vector2(0.5f, 0), Red },
        { "colour", Vector3.Zero, Up, Vector2.Zero, Red with { A = 254 } },
    };

    [Theory]
    [MemberData(nameof(Differences))]
    public void Corners_that_differ_in_any_one_value_stay_apart(string what, Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        var welder = new VertexWelder(2);
        welder.Add(Vector3.Zero, Up, Vector2.Zero, Red, out bool first);

        int second = welder.Add(position, normal, uv, color, out bool added);

        // Both corners must be reported as new; the index check below then shows that the second
        // got its own place.
        Assert.True(first && added, $"a corner differing in its {what} was shared");
        Assert.Equal(1, second);
    }
}
