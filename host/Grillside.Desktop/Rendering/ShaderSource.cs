namespace Grillside.Desktop.Rendering;

/// <summary>
/// GLSL 330 source of the scene shader: vertex colour × material colour × texture, lit by a sun and a
/// sky/ground ambient term, plus emission. Low-poly faces have one normal per face, so lighting per
/// vertex looks the same as per pixel; folding it into the vertex colour keeps the same varyings and
/// fragment work as raylib's own shader.
/// </summary>
internal static class ShaderSource
{
    // Attribute and matrix names are raylib's defaults, so raylib binds them on its own.
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform int unlit;

        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            vec3 light = vec3(1.0);
            if (unlit == 0)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
                light = ambient + sunColor * max(dot(n, sunDirection), 0.0);
            }
            fragColor = vec4(vertexColor.rgb * light, vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;

        out vec4 finalColor;

        void main()
        {
            vec4 lit = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(lit.rgb + emission, lit.a);
        }
        """;
}
