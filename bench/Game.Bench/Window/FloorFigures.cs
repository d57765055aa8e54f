/*
 * Measures rendering cost by timing small closures, each drawing one whole frame. Run opens the
 * window, creates the shared target, shaders and plane, then hands each case to Report. Report
 * warms the case up and prints the median that LevelFrames.Time returns. Most cases nest: Blit
 * draws into the target and copies it to the window, calling Quad in between, so a layer's cost is
 * the difference between two rows. The GPU objects need the window's GL context, so they are made
 * after InitWindow and used before CloseWindow.
 */
using System.Globalization;
using Engine.Raylib;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Game.Bench.Window;

/// <summary>
/// What a frame costs a 540 x 960 window before any scene: an empty frame, the game's target scaled into the
/// window, and full-screen quads under the unlit and lit shaders, so the per-pixel floor of the renderer shows.
/// Start under xvfb-run with --floor.
/// </summary>
internal static class FloorFigures
{
    const int Width = 540, Height = 960, Frames = 240;

    public static void Run()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // No target frame rate is set, so EndDrawing adds no frame-limiting wait to the timings.
        RL.InitWindow(Width, Height, "Floor");
        var target = RL.LoadRenderTexture(Width, Height);
        var lit = RL.LoadShaderFromMemory(ShaderSources.MeshVertex, ShaderSources.LitFragment);
        var unlit = RL.LoadShaderFromMemory(ShaderSources.MeshVertex, ShaderSources.UnlitFragment);
        var (vertexLitVs, vertexLitFs) = ShaderSources.Lit(perVertex: true, vertexGloss: false);
        var vertexLit = RL.LoadShaderFromMemory(vertexLitVs, vertexLitFs);
        var plane = RL.GenMeshPlane(2f, 2f, 1, 1);
        var material = RL.LoadMaterialDefault();
        Console.WriteLine("renderer: " + GlInfo.Renderer());
        Console.WriteLine("case                                  median ms/frame");
        Report("empty frame", () =>
        {
            RL.BeginDrawing();
            RL.ClearBackground(RColor.Black);
            RL.EndDrawing();
        });
        Report("target cleared and blitted", () => Blit(target, null));
        Report("+ full-screen quad, unlit", () => Blit(target, () => Quad(plane, material, unlit, 1)));
        Report("+ full-screen quad, lit", () => Blit(target, () => Quad(plane, material, lit, 1)));
        Report("+ four full-screen quads, lit", () => Blit(target, () => Quad(plane, material, lit, 4)));
        Report("+ four full-screen quads, unlit", () => Blit(target, () => Quad(plane, material, unlit, 4)));
        Report("+ four full-screen quads, lit per vertex", () => Blit(target, () => Quad(plane, material, vertexLit, 4)));
        Report("  the same without blending", () => Blit(target, () =>
        {
            // Flushes geometry still batched, so it is drawn with blending on before the state
            // changes. Quad's DrawMesh draws at once and needs no flush before blending returns.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Quad(plane, material, vertexLit, 4);
            Rlgl.EnableColorBlend();
        }));
        RL.UnloadRenderTexture(target);
        RL.CloseWindow();
    }

    static void Quad(Mesh plane, Material material, Shader shader, int layers)
    {
        // The view spans -1 to 1 on both axes, which the 2 x 2 plane fills exactly.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(-1, 1, -1, 1, -10, 10));
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        // Material is a struct, so setting the shader on this copy leaves the caller's material
        // unchanged.
        var m = material;
        m.Shader = shader;
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightCount"), 2, ShaderUniformDataType.Int);
        for (var i = 0; i < layers; i++)
        {
            // GenMeshPlane lays the plane flat in XZ; the quarter turn about X stands it up to
            // face the view.
            RL.DrawMesh(plane, m, Raymath.MatrixRotateX(MathF.PI / 2f) * Raymath.MatrixTranslate(0, 0, i * 0.1f));
        }
    }

    static void Blit(RenderTexture2D target, Action? scene)
    {
        RL.BeginTextureMode(target);
        RL.ClearBackground(new RColor(250, 240, 235, 255));
        // A null scene leaves just the clear and the copy, the baseline for the quad rows.
        scene?.Invoke();
        RL.EndTextureMode();
        RL.BeginDrawing();
        RL.ClearBackground(RColor.Black);
        // Render textures are stored bottom-up in OpenGL, so the negative height (-960 here) flips
        // the picture upright.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        RL.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, Width, Height), System.Numerics.Vector2.Zero, 0f, RColor.White);
        RL.EndDrawing();
    }

    static void Report(string name, Action draw)
    {
        // These 30 untimed frames keep first-use costs, such as JIT compilation, out of the
        // median.
        for (var i = 0; i < 30; i++)
        {
            draw();
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-36}  {LevelFrames.Time(draw),8:0.00}"));
    }
}
