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
    // One source per stage; the four vertex variants and two fragment variants differ only in what
    // the preprocessor keeps: TEXTURED passes the texture coordinate on, BAKED takes the vertex's
    // light from the normal stream instead of working it out.

    // Attribute and matrix names are raylib's defaults, so raylib binds them on its own.
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef TEXTURED
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        #endif

        uniform mat4 mvp;
        #ifndef BAKED
        uniform mat4 matNormal;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform int unlit;
        #endif

        out vec4 fragColor;

        void main()
        {
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
        #ifdef BAKED
            vec3 light = vertexNormal;
        #else
            vec3 light = vec3(1.0);
            if (unlit == 0)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                vec3 ambient = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
                light = ambient + sunColor * max(dot(n, sunDirection), 0.0);
            }
        #endif
            fragColor = vec4(vertexColor.rgb * light, vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        in vec4 fragColor;
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif

        uniform vec4 colDiffuse;
        uniform vec3 emission;

        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 lit = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #else
            vec4 lit = colDiffuse * fragColor;
        #endif
            finalColor = vec4(lit.rgb + emission, lit.a);
        }
        """;

    /// <summary>The lit, textured vertex shader of everything drawn on its own.</summary>
    public static readonly string Vertex = Variant(VertexBody, "TEXTURED");

    /// <summary>The vertex shader of merged geometry: the normal stream holds the light baked at merge time.</summary>
    public static readonly string BakedVertex = Variant(VertexBody, "TEXTURED", "BAKED");

    /// <summary>The textured fragment shader: texture × material colour × lit vertex colour, plus emission.</summary>
    public static readonly string Fragment = Variant(FragmentBody, "TEXTURED");

    /// <summary>The fragment shader for materials without a texture: the same sum, without the sample.</summary>
    public static readonly string PlainFragment = Variant(FragmentBody);

    /// <summary><see cref="Vertex"/> without the texture coordinate, for <see cref="PlainFragment"/>.</summary>
    public static readonly string PlainVertex = Variant(VertexBody);

    /// <summary><see cref="BakedVertex"/> without the texture coordinate, for <see cref="PlainFragment"/>.</summary>
    public static readonly string BakedPlainVertex = Variant(VertexBody, "BAKED");

    private static string Variant(string body, params string[] defines)
    {
        var source = new System.Text.StringBuilder("#version 330\n");
        foreach (var name in defines) source.Append("#define ").Append(name).Append('\n');
        return source.Append(body).ToString();
    }
}
