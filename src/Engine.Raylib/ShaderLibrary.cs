namespace Engine.Raylib;

/// <summary>The compiled engine shaders and their uniform locations.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    readonly RlShader?[] compiled = new RlShader?[7];

    /// <param name="lightPerVertex">Lit shaders work the light out per vertex (cheaper on a software renderer).</param>
    public ShaderLibrary(bool lightPerVertex) => LightPerVertex = lightPerVertex;

    /// <summary>A shader, compiled on first use: a screen that never draws with it never waits for it.</summary>
    RlShader Get(int index)
    {
        if (compiled[index] is { } ready)
        {
            return ready;
        }
        var (vertex, fragment) = index switch
        {
            0 => ShaderSources.Lit(LightPerVertex, vertexGloss: false),
            1 => default,
            2 => (ShaderSources.QuadVertex, ShaderSources.CircleMaskFragment),
            3 => (ShaderSources.QuadVertex, ShaderSources.Blend2Fragment),
            4 => (ShaderSources.MeshVertex, ShaderSources.Blend2Fragment),
            5 => ShaderSources.Lit(LightPerVertex, vertexGloss: true),
            _ => ShaderSources.Lit(LightPerVertex, vertexGloss: true, textured: false),
        };
        var shader = index == 1 ? RaylibDefault() : RL.LoadShaderFromMemory(vertex, fragment);
        if (!RL.IsShaderValid(shader))
        {
            Debug.LogError("A window shader failed to compile; drawing falls back to Raylib's default.");
        }
        compiled[index] = shader;
        return shader;
    }

    /// <summary>
    /// Raylib's own shader: texture times colour times vertex colour, the unlit shader's sum exactly. Sharing it
    /// spares the driver a program and its compiled variants.
    /// </summary>
    static unsafe RlShader RaylibDefault() => new() { Id = Raylib_cs.Rlgl.GetShaderIdDefault(), Locs = Raylib_cs.Rlgl.GetShaderLocsDefault() };

    /// <summary>True when the lit shaders light per vertex.</summary>
    public bool LightPerVertex { get; }

    /// <summary>Per-vertex lighting for a quality setting (1 low, 2 high, 0 by renderer) on a named GL renderer.</summary>
    public static bool LightsPerVertex(int setting, string renderer) =>
        setting == 1 || (setting != 2 && GlInfo.IsSoftware(renderer));

    public RlShader Lit => Get(0);

    public RlShader Unlit => Get(1);

    public RlShader CircleMask => Get(2);

    public RlShader Blend2 => Get(3);

    public RlShader Blend2Mesh => Get(4);

    /// <summary>Lit, with gloss from each vertex: merged parts of different materials share it.</summary>
    public RlShader LitVertexGloss => Get(5);

    /// <summary>
    /// <see cref="LitVertexGloss"/> for parts with no texture: lit per vertex, it sums the whole colour at the
    /// corners; lit per pixel, it is <see cref="LitVertexGloss"/> itself.
    /// </summary>
    public RlShader LitVertexGlossUntextured => LightPerVertex ? Get(6) : Get(5);

    // Uniform locations by shader and name: asking GL by name on every draw costs a string's trip through the driver.
    readonly Dictionary<(uint Shader, string Name), int> locations = [];

    /// <summary>The location of a uniform of one of these shaders, asked of GL once.</summary>
    public int Loc(RlShader s, string name)
    {
        if (!locations.TryGetValue((s.Id, name), out var loc))
        {
            loc = RL.GetShaderLocation(s, name);
            locations[(s.Id, name)] = loc;
        }

        return loc;
    }

    public void Dispose()
    {
        foreach (var s in compiled)
        {
            if (s is { } shader && shader.Id != Raylib_cs.Rlgl.GetShaderIdDefault())
            {
                RL.UnloadShader(shader);
            }
        }
    }
}
