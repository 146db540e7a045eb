namespace Grillside.Engine.Render;

/// <summary>
/// Surface look: a main colour multiplied with the vertex colours (and a texture when set), named
/// colours such as "_EmissionColor" (added unlit), and whether it is drawn with transparency.
/// Materials are shared by reference: changing one changes every renderer that uses it.
/// </summary>
public sealed class Material
{
    public const string EmissionColorName = "_EmissionColor";
    public const string MainColorName = "_Color";

    private readonly Dictionary<string, Color4> _colors = new();

    public Material(string name, Color4 color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    /// <summary>The main colour ("_Color").</summary>
    public Color4 Color { get; set; }

    /// <summary>Asset path of a texture (PNG), or null.</summary>
    public string? TexturePath { get; set; }

    /// <summary>Drawn after opaque objects, back to front, blended by alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Drawn without lighting (flames, particles, glows).</summary>
    public bool Unlit { get; set; }

    /// <summary>The emission colour added on top of the lit colour (black when unset).</summary>
    public Color4 Emission => GetColor(EmissionColorName);

    /// <summary>A named colour; "_Color" is the main colour; an unset name reads black.</summary>
    public Color4 GetColor(string name) =>
        name == MainColorName ? Color : _colors.TryGetValue(name, out var c) ? c : Color4.Black;

    public Material SetColor(string name, Color4 value)
    {
        if (name == MainColorName) Color = value;
        else _colors[name] = value;
        return this;
    }

    /// <summary>A copy with its own colours (for per-object tinting).</summary>
    public Material Copy(string? name = null)
    {
        var m = new Material(name ?? Name, Color) { TexturePath = TexturePath, Transparent = Transparent, Unlit = Unlit };
        foreach (var (k, v) in _colors) m._colors[k] = v;
        return m;
    }
}
