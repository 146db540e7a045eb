using System.Numerics;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Still meshes of one material merged into one world-space mesh, prepared for upload but not uploaded: the
/// CPU half of a <see cref="StaticBatch"/>'s rebuild, which needs no GL context, so the first scene's batches
/// can be merged on a worker while the window opens (<see cref="RenderAhead"/>). Equal vertices (position,
/// normal, texture coordinate and colour) are stored once and shared by index (<see cref="VertexWeld"/>).
/// Baked, the normal stream carries each vertex's light (<see cref="SceneLighting.On"/>, or white when unlit).
/// </summary>
internal sealed class MergedGeometry
{
    private MergedGeometry((Grillside.Engine.Render.Mesh Mesh, Matrix4x4 ToWorld)[] made, PreparedMesh mesh, Vector3 center, float radius,
        bool baked, bool unlit)
    {
        Made = made;
        Mesh = mesh;
        Center = center;
        Radius = radius;
        Baked = baked;
        Unlit = unlit;
    }

    /// <summary>What it was made of: each member's mesh and placement, in order.</summary>
    public (Grillside.Engine.Render.Mesh Mesh, Matrix4x4 ToWorld)[] Made { get; }

    public PreparedMesh Mesh { get; }

    public Vector3 Center { get; }

    public float Radius { get; }

    public bool Baked { get; }

    /// <summary>Whether the material was unlit when the light was baked.</summary>
    public bool Unlit { get; }

    /// <summary>Merges the meshes in their places; the light baked in when <paramref name="bake"/>, white for an <paramref name="unlit"/> material.</summary>
    public static MergedGeometry Weld((Grillside.Engine.Render.Mesh Mesh, Matrix4x4 ToWorld)[] made, bool bake, bool unlit)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var (mesh, _) in made)
        {
            vertexCount += mesh.Positions.Length;
            indexCount += mesh.Indices.Length;
        }
        var weld = new VertexWeld(vertexCount);
        // The weld compares true normals; baked, the normal stream carries each vertex's light instead.
        var light = bake ? new Vector3[vertexCount] : null;
        var indices = new int[indexCount];
        int ix = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var remap = new int[0];
        foreach (var (mesh, toWorld) in made)
        {
            Matrix4x4.Invert(toWorld, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            if (remap.Length < mesh.Positions.Length) remap = new int[mesh.Positions.Length];
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                var p = Vector3.Transform(mesh.Positions[i], toWorld);
                var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                // Texture coordinates come from the mesh's own space, as when it is drawn alone.
                var uv = BoxUvProjection.For(mesh.Positions[i], mesh.Normals[i], mesh.BoundsMin, mesh.BoundsMax);
                int at = weld.Add(p, n, uv, RaylibColors.From(mesh.Colors[i]), out bool isNew);
                if (isNew)
                {
                    if (light is not null) light[at] = unlit ? Vector3.One : SceneLighting.On(n);
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
                remap[i] = at;
            }
            foreach (var index in mesh.Indices) indices[ix++] = remap[index];
        }
        var center = (min + max) / 2;
        int count = weld.Count;
        var prepared = MeshUploader.Prepare(VertexWeld.Trim(weld.Positions, count), VertexWeld.Trim(light ?? weld.Normals, count),
            VertexWeld.Trim(weld.Uvs, count), VertexWeld.Trim(weld.Colors, count), indices, center);
        return new MergedGeometry(made, prepared, center, Vector3.Distance(min, max) / 2, bake, unlit);
    }

    /// <summary>True when it was made of exactly these meshes in these places, with the light the batch would bake now.</summary>
    public bool Matches(IReadOnlyList<Grillside.Engine.Render.MeshRenderer> members, bool bake, bool unlit)
    {
        return Baked == bake && (!bake || Unlit == unlit) && IsMadeOf(Made, members);
    }

    /// <summary>True when <paramref name="made"/> names exactly the members' meshes in their places now, in order.</summary>
    public static bool IsMadeOf((Grillside.Engine.Render.Mesh Mesh, Matrix4x4 ToWorld)[] made, IReadOnlyList<Grillside.Engine.Render.MeshRenderer> members)
    {
        if (made.Length != members.Count) return false;
        for (int i = 0; i < members.Count; i++)
        {
            var (mesh, toWorld) = made[i];
            if (!ReferenceEquals(mesh, members[i].Mesh) || toWorld != members[i].GameObject.LocalToWorld) return false;
        }
        return true;
    }
}
