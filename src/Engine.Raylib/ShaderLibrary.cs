using Raylib_cs;


namespace Engine.Raylib;

/// <summary>The compiled engine shaders and their uniform locations.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    public ShaderLibrary()
    {
        Lit = RL.LoadShaderFromMemory(ShaderSources.MeshVertex, ShaderSources.LitFragment);
        Unlit = RL.LoadShaderFromMemory(ShaderSources.MeshVertex, ShaderSources.UnlitFragment);
        CircleMask = RL.LoadShaderFromMemory(ShaderSources.QuadVertex, ShaderSources.CircleMaskFragment);
        Blend2 = RL.LoadShaderFromMemory(ShaderSources.QuadVertex, ShaderSources.Blend2Fragment);
        Blend2Mesh = RL.LoadShaderFromMemory(ShaderSources.MeshVertex, ShaderSources.Blend2Fragment);
        LitVertexGloss = RL.LoadShaderFromMemory(ShaderSources.MeshVertexWithGloss, ShaderSources.LitFragmentWithVertexGloss);
        foreach (var s in new[] { Lit, Unlit, CircleMask, Blend2, Blend2Mesh, LitVertexGloss })
        {
            if (!RL.IsShaderValid(s))
            {
                Debug.LogError("A window shader failed to compile; drawing falls back to Raylib's default.");
            }
        }
    }

    public RlShader Lit { get; }

    public RlShader Unlit { get; }

    public RlShader CircleMask { get; }

    public RlShader Blend2 { get; }

    public RlShader Blend2Mesh { get; }

    /// <summary>Lit, with gloss from each vertex: merged parts of different materials share it.</summary>
    public RlShader LitVertexGloss { get; }

    public static int Loc(RlShader s, string name) => RL.GetShaderLocation(s, name);

    public void Dispose()
    {
        foreach (var s in new[] { Lit, Unlit, CircleMask, Blend2, Blend2Mesh, LitVertexGloss })
        {
            RL.UnloadShader(s);
        }
    }
}
