using System.Numerics;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>Turns an engine mesh into raylib meshes (positions, normals, generated UVs, colours as bytes, 16-bit indices) and uploads them.</summary>
internal static class MeshUploader
{
    public static GpuMesh Upload(Grillside.Engine.Render.Mesh mesh)
    {
        var uvs = new Vector2[mesh.Positions.Length];
        var colors = new Color[mesh.Positions.Length];
        for (int i = 0; i < uvs.Length; i++)
        {
            uvs[i] = BoxUvProjection.For(mesh.Positions[i], mesh.Normals[i], mesh.BoundsMin, mesh.BoundsMax);
            colors[i] = RaylibColors.From(mesh.Colors[i]);
        }
        return Upload(mesh.Positions, mesh.Normals, uvs, colors, mesh.Indices, (mesh.BoundsMin + mesh.BoundsMax) / 2,
            Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax) / 2);
    }

    /// <summary>
    /// Uploads a mesh with its equal vertices shared (<see cref="VertexWelder"/>), as the game draws it: the
    /// scene's flat-shaded meshes give every triangle corners of its own, so most corners repeat.
    /// </summary>
    public static GpuMesh UploadWelded(Grillside.Engine.Render.Mesh mesh)
    {
        var welded = new VertexWelder(mesh.Positions.Length);
        var remap = new int[mesh.Positions.Length];
        for (int i = 0; i < remap.Length; i++)
        {
            var uv = BoxUvProjection.For(mesh.Positions[i], mesh.Normals[i], mesh.BoundsMin, mesh.BoundsMax);
            remap[i] = welded.Add(mesh.Positions[i], mesh.Normals[i], uv, RaylibColors.From(mesh.Colors[i]), out _);
        }
        var indices = new int[mesh.Indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            int index = mesh.Indices[i];
            if ((uint)index >= (uint)remap.Length) throw new ArgumentException($"Index {index} is outside the {remap.Length} vertices.", nameof(mesh));
            indices[i] = remap[index];
        }
        return Upload([.. welded.Positions], [.. welded.Normals], [.. welded.Uvs], [.. welded.Colors], indices,
            (mesh.BoundsMin + mesh.BoundsMax) / 2, Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax) / 2);
    }

    /// <summary>Uploads prepared vertex streams (also the merged static meshes), split in 16-bit chunks.</summary>
    public static GpuMesh Upload(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, int[] indices, Vector3 center,
        float radius = float.PositiveInfinity)
    {
        var chunks = MeshChunker.Split(positions.Length, indices);
        if (chunks.Count == 0) return GpuMesh.Empty;
        var uploaded = new Raylib_cs.Mesh[chunks.Count];
        for (int c = 0; c < chunks.Count; c++)
        {
            var chunk = chunks[c];
            var m = new Raylib_cs.Mesh(chunk.VertexCount, chunk.TriangleCount);
            m.AllocVertices();
            m.AllocNormals();
            m.AllocTexCoords();
            m.AllocColors();
            m.AllocIndices();
            var p = m.VerticesAs<Vector3>();
            var n = m.NormalsAs<Vector3>();
            var t = m.TexCoordsAs<Vector2>();
            var k = m.ColorsAs<Color>();
            for (int i = 0; i < chunk.VertexCount; i++)
            {
                int s = chunk.SourceVertices[i];
                p[i] = positions[s];
                n[i] = normals[s];
                t[i] = uvs[s];
                k[i] = colors[s];
            }
            chunk.Indices.CopyTo(m.IndicesAs<ushort>());
            Raylib.UploadMesh(ref m, false);
            uploaded[c] = m;
        }
        bool opaque = true;
        foreach (var c in colors) opaque &= c.A == 255;
        return new GpuMesh(uploaded, center, radius, opaque);
    }
}
