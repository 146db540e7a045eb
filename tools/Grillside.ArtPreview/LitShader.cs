/*
 * Compiles the one shader that lights the previews and offers the material and setters the
 * renderer draws with. The constructor needs an open window, since it compiles on the GPU. The eye
 * is set once per frame and the emission before each mesh, because uniforms keep their last value
 * between draws.
 */
using System.Numerics;
using Raylib_cs;

namespace Grillside.ArtPreview;

/// <summary>A small sun + sky lighting shader that shows vertex colours times a tint, plus an emission term and distance haze.</summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The attribute and matrix names are raylib's defaults, which it binds by name on load and
    /// fills in DrawMesh; renaming one here would leave it unbound.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragWorld;
        void main() {
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Emission is added after the lighting, so glowing parts stay bright on their shaded side.
    /// Haze starts 250 units from the eye and stops at 0.55 from 745 on: at 475 it is 225 / 900 =
    /// 0.25. raylib fills colDiffuse from the material's albedo colour.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 eye;
        out vec4 finalColor;
        void main() {
            vec3 n = normalize(fragNormal);
            vec3 sun = normalize(vec3(-0.45, 0.8, 0.55));
            float diffuse = max(dot(n, sun), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 ambient = mix(vec3(0.50, 0.45, 0.42), vec3(0.62, 0.70, 0.80), sky);
            vec3 light = ambient + vec3(1.0, 0.94, 0.84) * diffuse * 0.62;
            vec4 base = fragColor * colDiffuse;
            vec3 c = base.rgb * light + emission;
            float d = length(fragWorld - eye);
            float haze = clamp((d - 250.0) / 900.0, 0.0, 0.55);
            c = mix(c, vec3(0.78, 0.88, 0.96), haze);
            finalColor = vec4(c, base.a);
        }
        """;

    /// <summary>
    /// Looked up once by name, so the strings in the constructor must match the uniforms in the
    /// fragment source.
    /// </summary>
    private readonly int _emissionLoc;
    private readonly int _eyeLoc;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _emissionLoc = Raylib.GetShaderLocation(Shader, "emission");
        _eyeLoc = Raylib.GetShaderLocation(Shader, "eye");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>
    /// A field, not a property: Material is a struct, and the constructor's write to its Shader
    /// member would not compile on a property's returned copy.
    /// </summary>
    public Material Material;

    public void SetEye(Vector3 eye) => Raylib.SetShaderValue(Shader, _eyeLoc, eye, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Must be called for each item, also with zero, or a mesh would take on the glow of the one
    /// drawn before it.
    /// </summary>
    public void SetEmission(Vector3 emission) => Raylib.SetShaderValue(Shader, _emissionLoc, emission, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
