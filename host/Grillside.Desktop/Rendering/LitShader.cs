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

    public LitShader(Log log)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex, ShaderSource.Fragment);
        IsCustom = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsCustom) log.Write("Renderer: the scene shader did not compile; objects are drawn unlit.");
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
