using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Replays the world's draw list into the game's render target.</summary>
internal sealed class RaylibRenderer(World world) : IDisposable
{
    public World World { get; } = world;

    public void Render(RenderTexture2D target)
    {
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Raylib_cs.Color(250, 240, 230, 255));
        RL.DrawCircle(target.Texture.Width / 2, target.Texture.Height / 2, target.Texture.Width / 4f, new Raylib_cs.Color(255, 180, 200, 255));
        RL.DrawText("Sweet Days", 20, 20, 40, new Raylib_cs.Color(90, 70, 110, 255));
        RL.EndTextureMode();
    }

    public void Dispose()
    {
    }
}
