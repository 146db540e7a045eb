using Grillside.Desktop.Rendering;
using Grillside.Engine.Diagnostics;
using Raylib_cs;

namespace Grillside.Desktop.Ui;

/// <summary>
/// Draws 2D quads as raylib's own shader would (texel × tint × vertex colour), but only where the result
/// is wholly opaque, and at the nearest depth: the depth of the UI's opaque cover (<see cref="IOpaqueCover"/>).
/// A pixel the UI paints with alpha 1 shows the UI's colour whatever lies under it, so leaving the 3D
/// there unshaded changes nothing on screen. Without the shader (it failed to compile) nothing is written.
/// </summary>
internal sealed class CoverShader : GpuResource
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            // The nearest depth there is, whatever depth raylib gives its 2D quads.
            gl_Position.z = -gl_Position.w;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (color.a < 1.0) discard;
            finalColor = color;
        }
        """;

    public CoverShader(Log log)
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        IsValid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid) log.Write("Renderer: the UI cover shader did not compile; the 3D view is drawn under the whole UI.");
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    /// <summary>From here on raylib's 2D quads go to the depth buffer only (raylib's 2D drawing leaves the depth test off).</summary>
    public void Begin()
    {
        Raylib.BeginShaderMode(Shader);
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthTest();
    }

    /// <summary>Back to raylib's own 2D drawing.</summary>
    public void End()
    {
        Raylib.EndShaderMode();
        Rlgl.DisableDepthTest();
        Rlgl.ColorMask(true, true, true, true);
    }

    protected override void Release()
    {
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
