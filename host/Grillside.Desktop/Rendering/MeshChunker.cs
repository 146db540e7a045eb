namespace Grillside.Desktop.Rendering;

/// <summary>
/// Splits indexed triangles into chunks of at most <see cref="MaxVertices"/> vertices each, so every
/// chunk fits raylib's 16-bit index buffers. Triangles keep their order and are never cut apart.
/// </summary>
internal static class MeshChunker
{
    /// <summary>The most vertices per chunk; index 0xFFFF stays unused because some drivers reserve it to restart strips.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public static IReadOnlyList<MeshChunk> Split(int vertexCount, int[] indices, int maxVertices = MaxVertices)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), "A chunk must hold at least one triangle.");
        if (indices.Length % 3 != 0) throw new ArgumentException("The index count must be a multiple of 3.", nameof(indices));
        foreach (var i in indices)
            if (i < 0 || i >= vertexCount) throw new ArgumentException($"Index {i} is outside the {vertexCount} vertices.", nameof(indices));
        if (indices.Length == 0) return [];
        if (vertexCount <= maxVertices) return [Whole(vertexCount, indices)];

        var chunks = new List<MeshChunk>();
        var local = new Dictionary<int, int>();
        var sources = new List<int>();
        var chunkIndices = new List<ushort>();
        for (int t = 0; t < indices.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++)
                if (!local.ContainsKey(indices[t + k]) && !IsRepeat(indices, t, k)) fresh++;
            if (sources.Count + fresh > maxVertices)
            {
                chunks.Add(new MeshChunk(sources.ToArray(), chunkIndices.ToArray()));
                local.Clear();
                sources.Clear();
                chunkIndices.Clear();
            }
            for (int k = 0; k < 3; k++)
            {
                int source = indices[t + k];
                if (!local.TryGetValue(source, out int li))
                {
                    li = sources.Count;
                    local[source] = li;
                    sources.Add(source);
                }
                chunkIndices.Add((ushort)li);
            }
        }
        chunks.Add(new MeshChunk(sources.ToArray(), chunkIndices.ToArray()));
        return chunks;
    }

    private static MeshChunk Whole(int vertexCount, int[] indices)
    {
        var sources = new int[vertexCount];
        for (int i = 0; i < vertexCount; i++) sources[i] = i;
        var shortIndices = new ushort[indices.Length];
        for (int i = 0; i < indices.Length; i++) shortIndices[i] = (ushort)indices[i];
        return new MeshChunk(sources, shortIndices);
    }

    // A triangle that uses one vertex twice must count it once.
    private static bool IsRepeat(int[] indices, int t, int k)
    {
        for (int j = 0; j < k; j++)
            if (indices[t + j] == indices[t + k]) return true;
        return false;
    }
}
