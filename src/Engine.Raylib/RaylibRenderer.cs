using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Replays the world's draw list (cameras, then canvases) into the game's render target.</summary>
internal sealed class RaylibRenderer : IDisposable
{
    readonly World world;
    readonly ShaderLibrary shaders = new();
    readonly MeshCache meshes = new();
    readonly TextureCache textures = new();
    readonly QuadDrawer quads = new();
    readonly WorldPass worldPass;

    public RaylibRenderer(World world)
    {
        this.world = world;
        worldPass = new WorldPass(shaders, meshes, textures, quads);
    }

    /// <summary>The colour shown where no camera clears.</summary>
    public Color Backdrop { get; set; } = new(0.98f, 0.94f, 0.92f, 1f);

    public void Render(RenderTexture2D target)
    {
        RL.BeginTextureMode(target);
        RL.ClearBackground(Convert.ToRaylib(Backdrop));
        RL.EndTextureMode();

        if (world.Systems.Find<RenderSystem>() is { } rendering)
        {
            worldPass.Draw(rendering.LastFrame, target);
        }

        if (world.Clock.FrameCount % 120 == 0)
        {
            meshes.Sweep();
            textures.Sweep();
        }
    }

    public void Dispose()
    {
        worldPass.Dispose();
        quads.Dispose();
        textures.Dispose();
        meshes.Dispose();
        shaders.Dispose();
    }
}
