using System.Numerics;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Turns an engine mesh into raylib meshes (positions, normals, generated UVs, colours as bytes, 16-bit indices)
/// and uploads them. Preparing (<see cref="Prepare(Grillside.Engine.Render.Mesh)"/>) is CPU work that may run on
/// any thread; only <see cref="Upload(PreparedMesh)"/> needs the window's GL context.
/// </summary>
internal static class MeshUploader
{
    public static GpuMesh Upload(Grillside.Engine.Render.Mesh mesh) => Upload(Prepare(mesh));

    /// <summary>Uploads prepared vertex streams (also the merged static meshes), split in 16-bit chunks.</summary>
    public static GpuMesh Upload(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, int[] indices, Vector3 center,
        float radius = float.PositiveInfinity) => Upload(Prepare(positions, normals, uvs, colors, indices, center, radius));

    public static PreparedMesh Prepare(Grillside.Engine.Render.Mesh mesh)
    {
        var uvs = new Vector2[mesh.Positions.Length];
        var colors = new Color[mesh.Positions.Length];
        for (int i = 0; i < uvs.Length; i++)
        {
            uvs[i] = BoxUvProjection.For(mesh.Positions[i], mesh.Normals[i], mesh.BoundsMin, mesh.BoundsMax);
            colors[i] = RaylibColors.From(mesh.Colors[i]);
        }
        return Prepare(mesh.Positions, mesh.Normals, uvs, colors, mesh.Indices, (mesh.BoundsMin + mesh.BoundsMax) / 2,
            Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax) / 2);
    }

    /// <summary>
    /// Prepares a mesh with its equal vertices shared (<see cref="VertexWeld"/>), as the game draws it: the scene's
    /// flat-shaded meshes give every triangle corners of its own, many of them equal, and software GL runs the
    /// vertex stage once per distinct index of a draw. Every vertex keeps its values, so the picture is the same.
    /// </summary>
    public static PreparedMesh PrepareWelded(Grillside.Engine.Render.Mesh mesh)
    {
        var weld = new VertexWeld(mesh.Positions.Length);
        var remap = new int[mesh.Positions.Length];
        for (int i = 0; i < remap.Length; i++)
        {
            var uv = BoxUvProjection.For(mesh.Positions[i], mesh.Normals[i], mesh.BoundsMin, mesh.BoundsMax);
            remap[i] = weld.Add(mesh.Positions[i], mesh.Normals[i], uv, RaylibColors.From(mesh.Colors[i]), out _);
        }
        var indices = new int[mesh.Indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            int index = mesh.Indices[i];
            if ((uint)index >= (uint)remap.Length) throw new ArgumentException($"Index {index} is outside the {remap.Length} vertices.", nameof(mesh));
            indices[i] = remap[index];
        }
        int count = weld.Count;
        return Prepare(VertexWeld.Trim(weld.Positions, count), VertexWeld.Trim(weld.Normals, count), VertexWeld.Trim(weld.Uvs, count),
            VertexWeld.Trim(weld.Colors, count), indices, (mesh.BoundsMin + mesh.BoundsMax) / 2, Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax) / 2);
    }

    /// <summary>Splits the streams in 16-bit chunks and copies each into raylib's own arrays, ready to upload.</summary>
    public static PreparedMesh Prepare(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, int[] indices, Vector3 center,
        float radius = float.PositiveInfinity)
    {
        var chunks = MeshChunker.Split(positions.Length, indices);
        var prepared = new Raylib_cs.Mesh[chunks.Count];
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
            prepared[c] = m;
        }
        bool opaque = true;
        foreach (var c in colors) opaque &= c.A == 255;
        return new PreparedMesh(prepared, center, radius, opaque);
    }

    /// <summary>Uploads a prepared mesh (main thread, window open); the GPU mesh owns its arrays from then on.</summary>
    public static GpuMesh Upload(PreparedMesh prepared)
    {
        var chunks = prepared.Take();
        if (chunks.Length == 0) return GpuMesh.Empty;
        for (int c = 0; c < chunks.Length; c++) Raylib.UploadMesh(ref chunks[c], false);
        return new GpuMesh(chunks, prepared.Center, prepared.Radius, prepared.OpaqueColors);
    }
}
