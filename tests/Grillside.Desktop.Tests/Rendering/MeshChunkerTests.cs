/*
 * Checks how MeshChunker.Split cuts an indexed triangle list into chunks with 16-bit indices. Each
 * chunk's Indices point into its own SourceVertices, which name the vertices of the whole mesh, so
 * mapping one through the other gives back the input.
 */
using Grillside.Desktop.Rendering;

namespace Grillside.Desktop.Tests.Rendering;

public sealed class MeshChunkerTests
{
    [Fact]
    public void A_mesh_that_fits_stays_whole_with_its_own_indices()
    {
        var chunks = MeshChunker.Split(4, [0, 1, 2, 0, 2, 3]);
        var chunk = Assert.Single(chunks);
        Assert.Equal([0, 1, 2, 3], chunk.SourceVertices);
        Assert.Equal(new ushort[] { 0, 1, 2, 0, 2, 3 }, chunk.Indices);
    }

    [Fact]
    public void A_large_mesh_splits_into_chunks_that_each_fit_and_together_keep_every_triangle_in_order()
    {
        // A strip of quads sharing edges, so vertices repeat across triangles.
        const int quads = 50;
        var indices = new List<int>();
        for (int q = 0; q < quads; q++)
        {
            int a = 2 * q;
            // For q = 1, a is 2 and the triangles are 2 3 5 and 2 5 4; vertices 2 and 3 also
            // belong to the quad before.
            indices.AddRange([a, a + 1, a + 3, a, a + 3, a + 2]);
        }
        // A triangle with a repeated vertex, far from the last quad's vertices, must be kept as
        // well.
        indices.AddRange([5, 5, 6]);
        int vertexCount = 2 * quads + 2;

        var chunks = MeshChunker.Split(vertexCount, indices.ToArray(), maxVertices: 7);

        Assert.True(chunks.Count > 1);
        Assert.All(chunks, c => Assert.True(c.VertexCount <= 7));
        var rebuilt = chunks.SelectMany(c => c.Indices.Select(i => c.SourceVertices[i])).ToArray();
        Assert.Equal(indices, rebuilt);
    }

    [Fact]
    public void The_default_limit_keeps_indices_below_the_reserved_one()
    {
        // Divisible by three and with no shared vertex, yet more vertices than a ushort can
        // number, so one chunk cannot hold them.
        int n = 70_002;
        var indices = Enumerable.Range(0, n).ToArray();
        var chunks = MeshChunker.Split(n, indices);
        Assert.Equal(2, chunks.Count);
        Assert.All(chunks, c => Assert.True(c.Indices.Max() < ushort.MaxValue));
    }

    /// <summary>
    /// With three vertices the valid indices are 0 to 2: one case goes past the end, one is
    /// negative, and one is not a whole triangle.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 })]
    [InlineData(new[] { 0, -1, 2 })]
    [InlineData(new[] { 0, 1 })]
    public void Bad_indices_are_refused(int[] indices) =>
        Assert.Throws<ArgumentException>(() => MeshChunker.Split(3, indices));
}
