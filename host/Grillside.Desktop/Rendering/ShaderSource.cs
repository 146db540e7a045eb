namespace Grillside.Desktop.Rendering;

/// <summary>
/// GLSL 330 source of the scene shader: vertex colour × material colour × texture, lit by a sun and a
/// sky/ground ambient term, plus emission. Low-poly faces have one normal per face, so lighting per
/// vertex looks the same as per pixel; folding it into the vertex colour keeps the same varyings and
/// fragment work as raylib's own shader.
/// <para>
/// Still, merged geometry has its light worked out once when it is merged (<see cref="StaticBatch"/>):
/// its normal stream carries the light of each vertex, so its vertex shader only places the vertex.
/// Materials without a texture are drawn by fragment shaders that skip sampling the white texture
/// (which is exact: the sample is 1). On software GL both savings show in every frame.
/// </para>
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

    /// <summary>The vertex shader of merged geometry: the normal stream holds the light baked at merge time.</summary>
    public const string BakedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;

        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vec4(vertexColor.rgb * vertexNormal, vertexColor.a);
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

    /// <summary>The fragment shader for materials without a texture: the same sum, without the sample.</summary>
    public const string PlainFragment = """
        #version 330
        in vec4 fragColor;

        uniform vec4 colDiffuse;
        uniform vec3 emission;

        out vec4 finalColor;

        void main()
        {
            vec4 lit = colDiffuse * fragColor;
            finalColor = vec4(lit.rgb + emission, lit.a);
        }
        """;

    /// <summary><see cref="Vertex"/> without the texture coordinate, for <see cref="PlainFragment"/>.</summary>
    public const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform int unlit;

        out vec4 fragColor;

        void main()
        {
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

    /// <summary><see cref="BakedVertex"/> without the texture coordinate, for <see cref="PlainFragment"/>.</summary>
    public const string BakedPlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;

        out vec4 fragColor;

        void main()
        {
            fragColor = vec4(vertexColor.rgb * vertexNormal, vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;
}
