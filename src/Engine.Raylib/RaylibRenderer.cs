using Engine.Fonts;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Replays the world's draw list into the game's render target: cameras by depth, each followed by the canvases
/// drawn with it, then the overlay canvases over everything.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    // GL blend factors and equation: colour blends by alpha as usual, but alpha itself adds up towards opaque,
    // so a soft edge drawn into the opaque target leaves it opaque (otherwise the window bar shows through).
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    readonly World world;
    readonly ShaderLibrary shaders;
    readonly MeshCache meshes = new();
    readonly TextureCache textures = new();
    readonly QuadDrawer quads = new();
    readonly GlyphAtlas glyphs = new();
    readonly WorldText worldText;
    readonly WorldPass worldPass;
    readonly UiPass uiPass;
    readonly Action<CameraView, RenderTexture2D> afterCamera;
    readonly Func<Camera, bool> drawsWithCamera;
    UiFrame? ui;
    long drawn;

    public RaylibRenderer(World world, bool lightPerVertex)
    {
        this.world = world;
        shaders = new ShaderLibrary(lightPerVertex);
        worldText = new WorldText(glyphs);
        worldPass = new WorldPass(shaders, meshes, textures, quads, worldText);
        uiPass = new UiPass(shaders, textures, glyphs);
        afterCamera = DrawCameraCanvases;
        drawsWithCamera = HasCanvases;
    }

    /// <summary>The colour shown where no camera clears.</summary>
    public Color Backdrop { get; set; } = new(0.98f, 0.94f, 0.92f, 1f);

    public GlyphAtlas Glyphs => glyphs;

    /// <summary>The last frame's mesh draw calls and vertices.</summary>
    public (int Draws, int Vertices) LastMeshStats { get; private set; }

    /// <summary>The last frame's cameras into textures that were left as they were.</summary>
    public int LastKeptTargets { get; private set; }

    /// <summary>What the backend holds on the GPU (benchmarks).</summary>
    internal string MemoryDetail
    {
        get
        {
            var (t, rt, bytes) = textures.Held();
            return string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{t} textures and {rt} targets ({bytes / 1048576.0:0.0} MiB), {glyphs.PageCount} glyph pages ({glyphs.Bytes / 1048576.0:0.00} MiB), mesh CPU copies freed {MeshCache.CpuBytes / 1048576.0:0.0} MiB");
        }
    }

    /// <summary>Draws still parts that look alike merged (the benchmark turns it off to compare).</summary>
    internal bool MergeStatic
    {
        get => worldPass.MergeStatic;
        set => worldPass.MergeStatic = value;
    }

    /// <summary>Keeps the arrays of still merged meshes after upload, for a copy of the drawn frame (benchmarks).</summary>
    internal bool KeepMergedArrays
    {
        get => meshes.KeepMergedArrays;
        set => meshes.KeepMergedArrays = value;
    }

    /// <summary>The merge plan the camera was last drawn with (benchmarks).</summary>
    internal StaticBatches? MergePlan(Camera camera) => worldPass.PlanOf(camera);

    /// <summary>The pixels a render texture holds, rows as the GPU stores them (benchmarks copy its picture).</summary>
    internal unsafe (int Width, int Height, Color32[] Pixels) ReadTarget(RenderTexture rt)
    {
        var image = RL.LoadImageFromTexture(textures.Target(rt).Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }

            var pixels = new Color32[image.Width * image.Height];
            new ReadOnlySpan<Color32>(image.Data, pixels.Length).CopyTo(pixels);
            return (image.Width, image.Height, pixels);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void Render(RenderTexture2D target)
    {
        var fonts = world.Systems.Find<FontService>() ?? FontService.System;
        uiPass.Fonts = fonts;
        worldText.Fonts = fonts;
        ui = world.Systems.Find<UiSystem>()?.Frame;

        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        var frame = world.Systems.Find<RenderSystem>()?.LastFrame;
        if (frame is null || !ClearsScreen(frame, target))
        {
            RL.BeginTextureMode(target);
            RL.ClearBackground(Convert.ToRaylib(Backdrop));
            RL.EndTextureMode();
        }

        textures.NextFrame();
        worldPass.ResetStats();
        if (frame is not null)
        {
            worldPass.Draw(frame, target, afterCamera, drawsWithCamera);
        }

        LastMeshStats = (worldPass.MeshDraws, worldPass.MeshVertices);
        LastKeptTargets = worldPass.KeptTargets;

        if (ui is not null)
        {
            RL.BeginTextureMode(target);
            uiPass.Draw(ui, null, target.Texture.Width, target.Texture.Height);
            RL.EndTextureMode();
        }

        RL.EndBlendMode();
        MeshCache.TrimAfterLargeFrees();

        // Counted in drawn frames: a host may step several frames between two draws.
        if (++drawn % 120 == 0)
        {
            meshes.Sweep();
            textures.Sweep();
            worldText.Sweep();
        }
    }

    /// <summary>True when the first camera clears the whole screen, so the backdrop would never show.</summary>
    static bool ClearsScreen(WorldFrame frame, RenderTexture2D target)
    {
        foreach (var view in frame.Cameras)
        {
            if (view.Target is not null)
            {
                continue;
            }

            var vp = view.Viewport;
            return view.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox
                && vp.xMin <= 0.5f && vp.yMin <= 0.5f && vp.xMax >= target.Texture.Width - 0.5f && vp.yMax >= target.Texture.Height - 0.5f;
        }

        return false;
    }

    void DrawCameraCanvases(CameraView view, RenderTexture2D target)
    {
        if (ui is not null)
        {
            uiPass.Draw(ui, view.Camera, target.Texture.Width, target.Texture.Height);
        }
    }

    bool HasCanvases(Camera camera)
    {
        if (ui is not null)
        {
            foreach (var batch in ui.Canvases)
            {
                if (batch.Camera == camera)
                {
                    return true;
                }
            }
        }

        return false;
    }

    public void Dispose()
    {
        worldPass.Dispose();
        quads.Dispose();
        glyphs.Dispose();
        textures.Dispose();
        meshes.Dispose();
        shaders.Dispose();
    }
}
