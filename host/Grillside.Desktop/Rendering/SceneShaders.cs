using Grillside.Engine.Diagnostics;

namespace Grillside.Desktop.Rendering;

/// <summary>
/// The variants of the scene shader (<see cref="ShaderSource"/>): lit per vertex or with the light
/// baked into merged geometry, each with and without sampling a texture. A variant that fails to
/// compile is replaced by the plain lit shader where that draws the same; when a baked variant fails,
/// nothing is baked (<see cref="CanBake"/>).
/// </summary>
internal sealed class SceneShaders : GpuResource
{
    private readonly LitShader _plain, _baked, _bakedPlain;

    public SceneShaders(Log log)
    {
        Lit = new LitShader(log);
        _plain = new LitShader(log, ShaderSource.PlainVertex, ShaderSource.PlainFragment, "untextured scene shader");
        _baked = new LitShader(log, ShaderSource.BakedVertex, ShaderSource.Fragment, "shader of merged geometry");
        _bakedPlain = new LitShader(log, ShaderSource.BakedPlainVertex, ShaderSource.PlainFragment, "untextured shader of merged geometry");
    }

    /// <summary>The scene shader itself: lit per vertex, textured (also what the naive mode draws everything with).</summary>
    public LitShader Lit { get; }

    /// <summary>True when merged geometry may carry baked light: both baked variants compiled.</summary>
    public bool CanBake => _baked.IsCustom && _bakedPlain.IsCustom;

    /// <summary>The variant for geometry with or without baked light and a material with or without a texture.</summary>
    public LitShader For(bool baked, bool textured) =>
        baked ? (textured ? _baked : _bakedPlain) : textured || !_plain.IsCustom ? Lit : _plain;

    protected override void Release()
    {
        _bakedPlain.Dispose();
        _baked.Dispose();
        _plain.Dispose();
        Lit.Dispose();
    }
}
