/*
 * Checks VertexWeld, which gives equal vertices one shared index and numbers new ones in the order
 * they are first added. Position, normal, texture coordinate and colour all take part in the
 * comparison. The weld is made for a fixed number of distinct vertices; adding a known vertex uses
 * up none of it.
 */
using System.Numerics;
using Grillside.Desktop.Rendering;
using Raylib_cs;

namespace Grillside.Desktop.Tests.Rendering;

public sealed class VertexWeldTests
{
    private static readonly Color Red = new(255, 0, 0, 255);

    /// <summary>
    /// Each row is a second vertex compared with the same first one; the last value says whether
    /// they share an index. Negative zero equals zero as a float although its bits differ, so
    /// comparing or hashing raw bits would wrongly split that row.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector2, Color, bool> Variants => new()
    {
        { "the same vertex", Vector3.One, Vector3.UnitY, Vector2.Zero, Red, true },
        { "a negative zero", new Vector3(1, 1, 1), new Vector3(-0f, 1, 0), new Vector2(-0f, 0), Red, true },
        { "another position", new Vector3(1, 1, 1.0001f), Vector3.UnitY, Vector2.Zero, Red, false },
        { "another normal", Vector3.One, Vector3.UnitX, Vector2.Zero, Red, false },
        { "another texture coordinate", Vector3.One, Vector3.UnitY, new Vector2(0, 1), Red, false },
        { "another alpha", Vector3.One, Vector3.UnitY, Vector2.Zero, new Color(255, 0, 0, 254), false },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void A_vertex_is_shared_only_when_every_stream_is_equal(string _, Vector3 p, Vector3 n, Vector2 uv, Color c, bool shared)
    {
        var weld = new VertexWeld(2);
        int first = weld.Add(Vector3.One, Vector3.UnitY, Vector2.Zero, Red, out bool firstIsNew);
        int second = weld.Add(p, n, uv, c, out bool secondIsNew);

        Assert.True(firstIsNew);
        Assert.Equal(!shared, secondIsNew);
        // The first vertex has index 0, so a second one that is not shared must get 1.
        Assert.Equal(shared ? first : 1, second);
        Assert.Equal(shared ? 1 : 2, weld.Count);
    }

    [Fact]
    public void A_full_grid_keeps_every_vertex_once_in_first_seen_order_and_finds_each_again()
    {
        // Many near values that differ in few bits: what a poor hash would crowd into a few slots.
        const int side = 60;
        var weld = new VertexWeld(side * side);
        // The second pass starts with the weld full at 3600 vertices: each Add must find its
        // vertex again and not throw.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < side * side; i++)
            {
                // The index runs along x first: i = 121 gives x = 1 * 0.01 and z = 2 * 0.01, the
                // vertex looked up below as 2 * side + 1.
                var p = new Vector3(i % side * 0.01f, 0, i / side * 0.01f);
                Assert.Equal(i, weld.Add(p, Vector3.UnitY, new Vector2(p.X, p.Z), Red, out bool isNew));
                Assert.Equal(pass == 0, isNew);
            }
        Assert.Equal(side * side, weld.Count);
        Assert.Equal(new Vector3(0.01f, 0, 0.02f), weld.Positions[2 * side + 1]);
        Assert.Equal(new[] { weld.Positions[0], weld.Positions[1] }, VertexWeld.Trim(weld.Positions, 2));
    }

    [Fact]
    public void More_distinct_vertices_than_it_was_made_for_is_an_error_not_a_lost_vertex()
    {
        var weld = new VertexWeld(1);
        // Takes the only place, so the next distinct vertex has nowhere to go.
        weld.Add(Vector3.Zero, Vector3.UnitY, Vector2.Zero, Red, out _);
        Assert.Throws<InvalidOperationException>(() => weld.Add(Vector3.One, Vector3.UnitY, Vector2.Zero, Red, out _));
    }
}
