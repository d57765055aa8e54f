/*
 * Draws a fixed 3D table scene with 2D panels and captions over it, to give a baseline without the
 * engine's own scene objects. The constructor opens the window, then loads the target, shader,
 * meshes and fonts, which all need the window's GL context. Each call to Frame fills the target
 * from those stored resources and scales it into the window. Dispose ends the window, so no frame
 * can be drawn after it.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Fonts;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Game.Bench.Window;

/// <summary>
/// The showcase drawn straight with Raylib, as a hand-written game would: the same primitives under the same
/// lit shader into a render target, rounded panels, the same captions from fonts loaded once at their sizes,
/// and the target scaled into the window. The target is the window's size times the factor the game's window
/// would choose on this GL (1 on a software renderer, else 2), and 2D is laid out at the design size.
/// </summary>
internal sealed class BareRaylibScene : IDisposable
{
    readonly List<(Model Model, Matrix4x4 Pose, RColor Color)> models = [];
    readonly Font title, chinese, pills, korean, button;
    readonly Shader lit;
    readonly RenderTexture2D target;
    readonly Camera3D camera;
    readonly Camera2D design;

    public BareRaylibScene(int width, int height)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(width, height, "Bare Raylib");
        // Chosen only once the window is open, since the renderer's name comes from the GL
        // context, and before the target, whose size depends on it.
        Supersample = RaylibHost.ChooseSupersample(0, GlInfo.Renderer());
        target = RL.LoadRenderTexture(width * Supersample, height * Supersample);
        // The zoom maps a 1080-unit-wide layout onto the target: a 540-pixel window at factor 2
        // gives 1080 / 1080 = 1, and at factor 1 it gives 0.5.
        design = new Camera2D(Vector2.Zero, Vector2.Zero, 0f, width * Supersample / 1080f);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var (litVertex, litFragment) = ShaderSources.Lit(ShaderLibrary.LightsPerVertex(0, GlInfo.Renderer()), vertexGloss: false);
        lit = RL.LoadShaderFromMemory(litVertex, litFragment);
        // The uniforms are set once because light and camera stay fixed. The value of viewPos
        // repeats the camera position below, so the two have to change together.
        Set("ambient", new Vector3(0.40f, 0.37f, 0.45f), ShaderUniformDataType.Vec3);
        Set("viewPos", new Vector3(0f, 4.6f, 9.6f), ShaderUniformDataType.Vec3);
        Set("glossiness", 0.45f, ShaderUniformDataType.Float);
        Set("lightCount", 1, ShaderUniformDataType.Int);
        Set("lightVector", new Vector4(Vector3.Normalize(new Vector3(0.4f, -0.74f, -0.55f)), 0f), ShaderUniformDataType.Vec4);
        Set("lightColor", new Vector3(0.7f, 0.68f, 0.64f), ShaderUniformDataType.Vec3);
        camera = new Camera3D(new Vector3(0f, 4.6f, 9.6f), new Vector3(0f, 0.75f, 0f), Vector3.UnitY, 40f, CameraProjection.Perspective);

        Add(RL.GenMeshPlane(20f, 20f, 1, 1), Vector3.Zero, Vector3.One, new RColor(189, 179, 224, 255));
        // The slab is 0.16 thick and centred at 1, so it spans 0.92 to 1.08. The legs below are
        // 0.92 tall from the floor and meet its underside; the sphere of radius 0.28 at height
        // 1.36 rests on its top.
        Add(RL.GenMeshCube(3.3f, 0.16f, 2f), new Vector3(0f, 1f, 0f), Vector3.One, new RColor(250, 204, 168, 255));
        foreach (var (x, z) in new[] { (-1.4f, 0.8f), (1.4f, 0.8f), (-1.4f, -0.8f), (1.4f, -0.8f) })
        {
            Add(RL.GenMeshCylinder(0.08f, 0.92f, 24), new Vector3(x, 0f, z), Vector3.One, new RColor(230, 173, 143, 255));
        }

        Add(RL.GenMeshSphere(0.28f, 24, 24), new Vector3(-0.95f, 1.36f, -0.1f), Vector3.One, new RColor(255, 168, 191, 255));
        Add(RL.GenMeshCube(0.46f, 0.46f, 0.46f), new Vector3(0.05f, 1.3f, -0.3f), Vector3.One, new RColor(158, 204, 250, 255));
        Add(RL.GenMeshSphere(0.18f, 24, 24), new Vector3(1f, 1.45f, 0.1f), new Vector3(1f, 2f, 1f), new RColor(255, 230, 148, 255));
        Add(RL.GenMeshCylinder(0.14f, 0.24f, 24), new Vector3(0.75f, 1.08f, -0.6f), Vector3.One, new RColor(161, 227, 199, 255));

        var latin = FontLocator.Latin(Engine.FontStyle.Bold);
        var cjk = FontLocator.Cjk();
        // Takes the first fallback whose path contains "Nanum", or else the general CJK font,
        // which may itself be null; Load handles that.
        var hangul = FontLocator.MoreFallbacks(cjk).FirstOrDefault(p => p.Contains("Nanum", StringComparison.Ordinal)) ?? cjk;
        title = Load(latin, 128, "Sweet Days");
        button = Load(latin, 76, "Bounce!");
        // One font serves both the Japanese and the Cyrillic caption. Only the characters listed
        // here are loaded, so a changed caption in Frame needs its text changed here too.
        pills = Load(cjk, 50, "こんにちはПривет");
        chinese = Load(cjk, 88, "甜蜜的日子");
        korean = Load(hangul, 50, "안녕하세요");
    }

    /// <summary>The target's size over the window's.</summary>
    public int Supersample { get; }

    void Set<T>(string name, T value, ShaderUniformDataType type) where T : unmanaged =>
        RL.SetShaderValue(lit, RL.GetShaderLocation(lit, name), value, type);

    unsafe void Add(Mesh mesh, Vector3 at, Vector3 scale, RColor color)
    {
        var model = RL.LoadModelFromMesh(mesh);
        model.Materials[0].Shader = lit;
        // Scale comes before translation, so the position is not scaled: the stretched sphere
        // stays at height 1.45, where the other order would put it at 2.9.
        models.Add((model, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at), color));
    }

    static Font Load(string? path, int size, string text)
    {
        // Reads whole code points, not UTF-16 halves, and drops repeats: "Sweet Days" has ten
        // characters but asks for nine glyphs.
        var codepoints = text.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        var font = path is null ? RL.GetFontDefault() : RL.LoadFontEx(path, size, codepoints, codepoints.Length);
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>One frame, drawn and shown.</summary>
    public unsafe void Frame()
    {
        RL.BeginTextureMode(target);
        RL.ClearBackground(new RColor(252, 235, 227, 255));
        RL.BeginMode3D(camera);
        foreach (var (model, pose, color) in models)
        {
            // A foreach variable's fields cannot be assigned, so the transform is set on a copy.
            // The copy still points at the same materials, so the colour is written into the
            // stored model.
            var m = model;
            // System.Numerics keeps the translation in the last row and Raylib expects it in the
            // last column, hence the transpose.
            m.Transform = Matrix4x4.Transpose(pose);
            m.Materials[0].Maps[0].Color = color;
            RL.DrawModel(m, Vector3.Zero, 1f, RColor.White);
        }

        RL.EndMode3D();
        RL.BeginMode2D(design);
        // The first panel reaches past the second on three sides and shows as a darker rim. The
        // second spans 240 to 840 and 1350 to 1530, so its centre is (540, 1440), where the
        // button's caption is placed.
        Panel(240, 1340, 630, 200, new RColor(115, 82, 133, 90));
        Panel(240, 1350, 600, 180, new RColor(161, 227, 199, 255));
        Panel(45, 350, 310, 100, new RColor(158, 204, 250, 235));
        Panel(385, 350, 310, 100, new RColor(255, 230, 148, 235));
        Panel(725, 350, 310, 100, new RColor(161, 227, 199, 235));
        var ink = new RColor(92, 69, 107, 255);
        Caption(title, "Sweet Days", 128, 540, 130, ink);
        Caption(chinese, "甜蜜的日子", 88, 540, 265, new RColor(217, 102, 140, 255));
        Caption(pills, "こんにちは", 50, 200, 400, ink);
        Caption(korean, "안녕하세요", 50, 540, 400, ink);
        Caption(pills, "Привет", 50, 880, 400, ink);
        Caption(button, "Bounce!", 76, 540, 1440, ink);
        RL.EndMode2D();
        RL.EndTextureMode();

        RL.BeginDrawing();
        RL.ClearBackground(RColor.Black);
        // Render textures are stored bottom row first; the negative height flips the picture
        // upright.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        RL.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight()), Vector2.Zero, 0f, RColor.White);
        RL.EndDrawing();
    }

    /// <summary>
    /// Raylib takes the corner radius from the shorter side: 0.6 of a 100-unit height, halved,
    /// gives 30.
    /// </summary>
    static void Panel(float x, float y, float w, float h, RColor color) =>
        RL.DrawRectangleRounded(new Rectangle(x, y, w, h), 0.6f, 12, color);

    static void Caption(Font font, string text, float size, float centreX, float centreY, RColor color)
    {
        // Measured with the same size and zero spacing as the draw call, or the text would sit off
        // centre.
        var extent = RL.MeasureTextEx(font, text, size, 0f);
        RL.DrawTextEx(font, text, new Vector2(centreX - (extent.X / 2), centreY - (extent.Y / 2)), size, 0f, color);
    }

    /// <summary>Closing the window frees the GPU side of everything loaded; the process ends with the run.</summary>
    public void Dispose()
    {
        // The target has to go while the window's GL context still exists.
        RL.UnloadRenderTexture(target);
        RL.CloseWindow();
    }
}
