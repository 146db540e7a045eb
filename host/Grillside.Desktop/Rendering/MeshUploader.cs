using System.Numerics;
using Grillside.Engine.Render;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>Turns an engine mesh into raylib meshes (positions, normals, generated UVs, colours as bytes, 16-bit indices) and uploads them.</summary>
internal static class MeshUploader
{
    public static GpuMesh Upload(Grillside.Engine.Render.Mesh mesh)
    {
        var chunks = MeshChunker.Split(mesh.Positions.Length, mesh.Indices);
        if (chunks.Count == 0) return GpuMesh.Empty;
        var uploaded = new Raylib_cs.Mesh[chunks.Count];
        for (int i = 0; i < chunks.Count; i++) uploaded[i] = UploadChunk(mesh, chunks[i]);
        return new GpuMesh(uploaded, (mesh.BoundsMin + mesh.BoundsMax) / 2);
    }

    private static Raylib_cs.Mesh UploadChunk(Grillside.Engine.Render.Mesh source, MeshChunk chunk)
    {
        var m = new Raylib_cs.Mesh(chunk.VertexCount, chunk.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        var positions = m.VerticesAs<Vector3>();
        var normals = m.NormalsAs<Vector3>();
        var uvs = m.TexCoordsAs<Vector2>();
        var colors = m.ColorsAs<Color>();
        for (int i = 0; i < chunk.VertexCount; i++)
        {
            int s = chunk.SourceVertices[i];
            positions[i] = source.Positions[s];
            normals[i] = source.Normals[s];
            uvs[i] = BoxUvProjection.For(source.Positions[s], source.Normals[s], source.BoundsMin, source.BoundsMax);
            colors[i] = RaylibColors.From(source.Colors[s]);
        }
        chunk.Indices.CopyTo(m.IndicesAs<ushort>());
        Raylib.UploadMesh(ref m, false);
        return m;
    }
}
