namespace Engine.Raylib;

/// <summary>GLSL 330 sources of the engine's named shaders. Attribute and uniform names are Raylib's defaults.</summary>
internal static class ShaderSources
{
    /// <summary>What every mesh vertex shader reads: Raylib's attributes and matrices.</summary>
    const string MeshInputs = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """;

    public const string MeshVertex = $$"""
        #version 330
        {{MeshInputs}}
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Soft diffuse (wrapped, so shadows stay pastel) plus a small highlight, from up to four lights, at a point
    /// with a unit normal. Shared by the per-pixel and the per-vertex lit shaders.
    /// </summary>
    const string Lighting = """
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int lightCount;
        uniform vec4 lightVector[4];
        uniform vec3 lightColor[4];
        uniform float lightRange[4];
        void shade(vec3 p, vec3 n, float gloss, out vec3 diffuse, out vec3 specular)
        {
            vec3 v = normalize(viewPos - p);
            diffuse = ambient;
            specular = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 l;
                float fall = 1.0;
                if (lightVector[i].w > 0.5)
                {
                    vec3 d = lightVector[i].xyz - p;
                    float dist = length(d);
                    l = d / max(dist, 1e-4);
                    fall = clamp(1.0 - dist / max(lightRange[i], 1e-4), 0.0, 1.0);
                    fall *= fall;
                }
                else
                {
                    l = normalize(-lightVector[i].xyz);
                }
                float wrap = clamp(dot(n, l) * 0.7 + 0.3, 0.0, 1.0);
                diffuse += lightColor[i] * wrap * fall;
                vec3 h = normalize(l + v);
                specular += lightColor[i] * pow(max(dot(n, h), 0.0), 8.0 + 56.0 * gloss) * 0.25 * gloss * fall;
            }
        }
        """;

    /// <summary>Lit per pixel.</summary>
    public const string LitFragment = $$"""
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float glossiness;
        out vec4 finalColor;
        {{Lighting}}
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 diffuse;
            vec3 specular;
            shade(fragPosition, normalize(fragNormal), glossiness, diffuse, specular);
            finalColor = vec4(base.rgb * diffuse + specular, base.a);
        }
        """;

    /// <summary>The mesh vertex shader that also passes each vertex's gloss (second texture coordinate, x) on.</summary>
    public static readonly string MeshVertexWithGloss = MeshVertex
        .Replace("in vec4 vertexColor;", "in vec4 vertexColor;\n    in vec2 vertexTexCoord2;", StringComparison.Ordinal)
        .Replace("out vec4 fragColor;", "out vec4 fragColor;\n    out float fragGloss;", StringComparison.Ordinal)
        .Replace("fragColor = vertexColor;", "fragColor = vertexColor;\n        fragGloss = vertexTexCoord2.x;", StringComparison.Ordinal);

    /// <summary>The lit shader for merged parts: gloss per vertex instead of per material.</summary>
    public static readonly string LitFragmentWithVertexGloss = LitFragment
        .Replace("uniform float glossiness;", "in float fragGloss;", StringComparison.Ordinal)
        .Replace("glossiness", "fragGloss", StringComparison.Ordinal);

    /// <summary>
    /// Lit per vertex: the same light worked out at the corners and blended across, for renderers where every
    /// pixel costs CPU time. Parts are rounded enough that it looks alike, with a softer highlight.
    /// </summary>
    public const string MeshVertexLit = $$"""
        #version 330
        {{MeshInputs}}
        uniform float glossiness;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragDiffuse;
        out vec3 fragSpecular;
        {{Lighting}}
        void main()
        {
            vec3 p = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            shade(p, n, glossiness, fragDiffuse, fragSpecular);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Lit per vertex, with gloss from each vertex (merged parts).</summary>
    public static readonly string MeshVertexLitWithGloss = WithVertexGloss(MeshVertexLit);

    /// <summary>A per-vertex lit shader that takes each vertex's gloss (second texture coordinate, x) for the material's.</summary>
    static string WithVertexGloss(string source) => source
        .Replace("uniform float glossiness;", "in vec2 vertexTexCoord2;", StringComparison.Ordinal)
        .Replace("shade(p, n, glossiness,", "shade(p, n, vertexTexCoord2.x,", StringComparison.Ordinal);

    /// <summary>The fragment half of the per-vertex lit shaders.</summary>
    public const string VertexLitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragDiffuse;
        in vec3 fragSpecular;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(base.rgb * fragDiffuse + fragSpecular, base.a);
        }
        """;

    /// <summary>
    /// Lit per vertex with no texture: the whole colour is summed at the corners, so each triangle carries one
    /// colour to blend instead of four values (a software renderer keeps every one of them per triangle of the
    /// frame, and blends each at every pixel). With a white texel the sum is the textured shader's.
    /// </summary>
    public static readonly string MeshVertexLitPlain = MeshVertexLit
        .Replace("out vec2 fragTexCoord;", "uniform vec4 colDiffuse;", StringComparison.Ordinal)
        .Replace("out vec3 fragDiffuse;", "vec3 fragDiffuse;", StringComparison.Ordinal)
        .Replace("out vec3 fragSpecular;", "vec3 fragSpecular;", StringComparison.Ordinal)
        .Replace("fragTexCoord = vertexTexCoord;", "vec4 base = colDiffuse * vertexColor;", StringComparison.Ordinal)
        .Replace("fragColor = vertexColor;", "fragColor = vec4(base.rgb * fragDiffuse + fragSpecular, base.a);", StringComparison.Ordinal);

    /// <summary>Lit per vertex with no texture, with gloss from each vertex (merged parts).</summary>
    public static readonly string MeshVertexLitPlainWithGloss = WithVertexGloss(MeshVertexLitPlain);

    /// <summary>The fragment half of the untextured per-vertex lit shaders: the corners' colour, blended.</summary>
    public const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>
    /// The vertex and fragment sources of the lit shader, per vertex or per pixel, with gloss per material or per
    /// vertex; per vertex, an untextured one sums the whole colour at the corners.
    /// </summary>
    public static (string Vertex, string Fragment) Lit(bool perVertex, bool vertexGloss, bool textured = true) => (perVertex, vertexGloss, textured) switch
    {
        (true, false, false) => (MeshVertexLitPlain, PlainFragment),
        (true, true, false) => (MeshVertexLitPlainWithGloss, PlainFragment),
        (true, false, _) => (MeshVertexLit, VertexLitFragment),
        (true, true, _) => (MeshVertexLitWithGloss, VertexLitFragment),
        (false, false, _) => (MeshVertex, LitFragment),
        (false, true, _) => (MeshVertexWithGloss, LitFragmentWithVertexGloss),
    };

    public const string UnlitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    /// <summary>Quads (sprites, UI, particles) use Raylib's batch: position, texcoord and colour only.</summary>
    public const string QuadVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Covers the quad in a colour with a round hole: transparent inside <c>radius</c> (in units of the quad's
    /// width) around <c>center</c> (0..1 across the quad), with a soft edge one pixel wide.
    /// </summary>
    public const string CircleMaskFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 maskColor;
        uniform float maskAlpha;
        uniform float radius;
        uniform vec2 center;
        uniform vec2 quadSize;
        out vec4 finalColor;
        void main()
        {
            vec2 p = (fragTexCoord - center) * quadSize / max(quadSize.x, 1.0);
            float d = length(p) - radius;
            float edge = 1.0 / max(quadSize.x, 1.0);
            float outside = smoothstep(-edge, edge, d);
            finalColor = vec4(maskColor.rgb, maskColor.a * maskAlpha * outside) * fragColor;
        }
        """;

    /// <summary>Cross-fades the main texture into texture1 by <c>threshold</c> (0 the first, 1 the second).</summary>
    public const string Blend2Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform vec4 colDiffuse;
        uniform float threshold;
        out vec4 finalColor;
        void main()
        {
            vec4 a = texture(texture0, fragTexCoord);
            vec4 b = texture(texture1, fragTexCoord);
            finalColor = mix(a, b, clamp(threshold, 0.0, 1.0)) * colDiffuse * fragColor;
        }
        """;
}
