namespace Grillside.Desktop.Rendering;

/// <summary>
/// A piece of a mesh small enough for 16-bit indices: <see cref="SourceVertices"/>[i] is the
/// source vertex of chunk vertex i, and <see cref="Indices"/> index the chunk's own vertices.
/// </summary>
internal sealed record MeshChunk(int[] SourceVertices, ushort[] Indices)
{
    public int VertexCount => SourceVertices.Length;

    public int TriangleCount => Indices.Length / 3;
}
