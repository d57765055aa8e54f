namespace Engine.Raylib;

/// <summary>The compiled engine shaders and their uniform locations.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    /// <param name="lightPerVertex">Lit shaders work the light out per vertex (cheaper on a software renderer).</param>
    public ShaderLibrary(bool lightPerVertex)
    {
        LightPerVertex = lightPerVertex;
        var (litVertex, litFragment) = ShaderSources.Lit(lightPerVertex, vertexGloss: false);
        Lit = RL.LoadShaderFromMemory(litVertex, litFragment);
        Unlit = RL.LoadShaderFromMemory(ShaderSources.MeshVertex, ShaderSources.UnlitFragment);
        CircleMask = RL.LoadShaderFromMemory(ShaderSources.QuadVertex, ShaderSources.CircleMaskFragment);
        Blend2 = RL.LoadShaderFromMemory(ShaderSources.QuadVertex, ShaderSources.Blend2Fragment);
        Blend2Mesh = RL.LoadShaderFromMemory(ShaderSources.MeshVertex, ShaderSources.Blend2Fragment);
        var (glossVertex, glossFragment) = ShaderSources.Lit(lightPerVertex, vertexGloss: true);
        LitVertexGloss = RL.LoadShaderFromMemory(glossVertex, glossFragment);
        foreach (var s in new[] { Lit, Unlit, CircleMask, Blend2, Blend2Mesh, LitVertexGloss })
        {
            if (!RL.IsShaderValid(s))
            {
                Debug.LogError("A window shader failed to compile; drawing falls back to Raylib's default.");
            }
        }
    }

    /// <summary>True when the lit shaders light per vertex.</summary>
    public bool LightPerVertex { get; }

    /// <summary>Per-vertex lighting for a quality setting (1 low, 2 high, 0 by renderer) on a named GL renderer.</summary>
    public static bool LightsPerVertex(int setting, string renderer) =>
        setting == 1 || (setting != 2 && GlInfo.IsSoftware(renderer));

    public RlShader Lit { get; }

    public RlShader Unlit { get; }

    public RlShader CircleMask { get; }

    public RlShader Blend2 { get; }

    public RlShader Blend2Mesh { get; }

    /// <summary>Lit, with gloss from each vertex: merged parts of different materials share it.</summary>
    public RlShader LitVertexGloss { get; }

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
        foreach (var s in new[] { Lit, Unlit, CircleMask, Blend2, Blend2Mesh, LitVertexGloss })
        {
            RL.UnloadShader(s);
        }
    }
}
