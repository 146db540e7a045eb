using System.Numerics;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// Collects vertex streams with equal vertices (position, normal, texture coordinate and colour, bit for
/// bit) stored once and shared by index. Software GL runs the vertex stage once per distinct index in a
/// run of a draw, so a flat-shaded mesh whose faces repeat their corners draws with about a third fewer
/// vertex runs, and every vertex keeps exactly the values it had: the picture is the same.
/// </summary>
internal sealed class VertexWelder(int capacity)
{
    private readonly Dictionary<(Vector3, Vector3, Vector2, uint), int> _index = new(capacity);

    public List<Vector3> Positions { get; } = new(capacity);

    public List<Vector2> Uvs { get; } = new(capacity);

    public List<Color> Colors { get; } = new(capacity);

    /// <summary>The normal stream (a caller baking light overwrites a new vertex's normal with it).</summary>
    public List<Vector3> Normals { get; } = new(capacity);

    /// <summary>The index of the vertex equal to this one, added if it is new (<paramref name="added"/>).</summary>
    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Color color, out bool added)
    {
        var key = (position, normal, uv, (uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24));
        added = false;
        if (_index.TryGetValue(key, out int at)) return at;
        at = Positions.Count;
        _index.Add(key, at);
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        Colors.Add(color);
        added = true;
        return at;
    }
}
