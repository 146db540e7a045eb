using System.Numerics;
using Grillside.Engine.Diagnostics;
using Raylib_cs;

namespace Grillside.Desktop.Rendering;

/// <summary>The compiled scene shader and the locations of its own uniforms; per-draw values are only sent when they change.</summary>
internal sealed class LitShader : GpuResource
{
    private readonly int _emission, _unlit;
    private Vector3? _lastEmission;
    private int? _lastUnlit;

    /// <summary>The scene shader: lit per vertex, textured.</summary>
    public LitShader(Log log) : this(log, ShaderSource.Vertex, ShaderSource.Fragment, "scene shader")
    {
    }

    /// <summary>One variant of the scene shader (see <see cref="ShaderSource"/>).</summary>
    public LitShader(Log log, string vertex, string fragment, string name)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        IsCustom = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsCustom) log.Write($"Renderer: the {name} did not compile; objects are drawn unlit.");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        SetVector("sunDirection", SceneLighting.SunDirection);
        SetVector("sunColor", SceneLighting.SunColor);
        SetVector("skyColor", SceneLighting.SkyColor);
        SetVector("groundColor", SceneLighting.GroundColor);
    }

    public Shader Shader { get; }

    /// <summary>False when compilation failed and raylib's default shader stands in.</summary>
    public bool IsCustom { get; }

    /// <summary>Sets the per-material values before a draw.</summary>
    public void SetSurface(Vector3 emission, bool unlit)
    {
        if (!IsCustom) return;
        if (_lastEmission != emission)
        {
            Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
            _lastEmission = emission;
        }
        int u = unlit ? 1 : 0;
        if (_lastUnlit != u)
        {
            Raylib.SetShaderValue(Shader, _unlit, u, ShaderUniformDataType.Int);
            _lastUnlit = u;
        }
    }

    private void SetVector(string name, Vector3 value)
    {
        if (IsCustom) Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, name), value, ShaderUniformDataType.Vec3);
    }

    protected override void Release()
    {
        if (IsCustom) Raylib.UnloadShader(Shader);
    }
}
