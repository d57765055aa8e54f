using System.Numerics;
using Engine.Raylib;
using Game.Boot;
using Raylib_cs;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Game.Window.Tests;

/// <summary>
/// The untextured per-vertex lit shader, which sums the whole colour at the corners, draws what the textured one
/// draws over a white texture: lit spheres of two colours under a light and a lamp, read back from the GPU.
/// </summary>
public sealed class LitShadersInTheWindowTests(ITestOutputHelper output)
{
    const int Size = 160;

    [Fact]
    public void TheUntexturedLitShaderDrawsWhatTheTexturedOneDrawsOverWhite()
    {
        using var display = VirtualDisplay.Start(out var why);
        if (display is null)
        {
            output.WriteLine("Skipped: " + why);
            return;
        }

        using var window = new RaylibHost(new GameSetup(), new RaylibHostOptions { WindowWidth = Size, WindowHeight = Size, Uncapped = true });
        Assert.True(window.Start(), "the window could not be opened on the virtual display");
        using var shaders = new ShaderLibrary(lightPerVertex: true);
        var sphere = RL.GenMeshSphere(1f, 24, 32);
        var image = RL.GenImageColor(2, 2, Color.White);
        var white = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        try
        {
            var textured = Draw(shaders.LitVertexGloss, white, sphere);
            var untextured = Draw(shaders.LitVertexGlossUntextured, white, sphere);
            var lit = textured.Count(p => !p.Equals(textured[0]));
            Assert.True(lit > Size * Size / 4, $"only {lit} pixels were drawn");
            var differ = 0;
            var most = 0;
            for (var i = 0; i < textured.Length; i++)
            {
                var d = Math.Max(Math.Max(Math.Abs(textured[i].R - untextured[i].R), Math.Abs(textured[i].G - untextured[i].G)),
                    Math.Max(Math.Abs(textured[i].B - untextured[i].B), Math.Abs(textured[i].A - untextured[i].A)));
                differ += d > 0 ? 1 : 0;
                most = Math.Max(most, d);
            }

            // Summing before or after the blend across a triangle rounds differently, by a step at most.
            Assert.True(most <= 1, $"{differ} pixels differ, by up to {most}");
            Assert.True(differ < lit / 50, $"{differ} of {lit} drawn pixels differ");
        }
        finally
        {
            RL.UnloadTexture(white);
            RL.UnloadMesh(sphere);
            window.Stop();
        }
    }

    /// <summary>Two spheres, a pink glossy one and a blue matt one, lit by a light and a lamp, read back.</summary>
    static unsafe Color[] Draw(Shader shader, Texture2D white, Mesh sphere)
    {
        var eye = new Vector3(0f, 0.5f, 6f);
        Set(shader, "ambient", new Vector3(0.35f, 0.33f, 0.4f), ShaderUniformDataType.Vec3);
        Set(shader, "viewPos", eye, ShaderUniformDataType.Vec3);
        Set(shader, "lightCount", 2, ShaderUniformDataType.Int);
        Vector4[] vectors = [new(-0.4f, -1f, -0.6f, 0f), new(1.5f, 1.5f, 3f, 1f), default, default];
        Vector3[] colours = [new(0.8f, 0.78f, 0.7f), new(0.9f, 0.6f, 0.5f), default, default];
        float[] ranges = [0f, 8f, 0f, 0f];
        RL.SetShaderValueV(shader, RL.GetShaderLocation(shader, "lightVector"), vectors, ShaderUniformDataType.Vec4, 4);
        RL.SetShaderValueV(shader, RL.GetShaderLocation(shader, "lightColor"), colours, ShaderUniformDataType.Vec3, 4);
        RL.SetShaderValueV(shader, RL.GetShaderLocation(shader, "lightRange"), ranges, ShaderUniformDataType.Float, 4);

        var target = RL.LoadRenderTexture(Size, Size);
        var material = RL.LoadMaterialDefault();
        material.Shader = shader;
        material.Maps[0].Texture = white;
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Color(30, 30, 40, 255));
        RL.BeginMode3D(new Camera3D(eye, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective));
        var value = stackalloc float[2];
        foreach (var (x, colour, gloss) in new[] { (-1.1f, new Color(250, 170, 190, 255), 0.9f), (1.1f, new Color(120, 160, 240, 255), 0.1f) })
        {
            value[0] = gloss;
            Rlgl.SetVertexAttributeDefault(5, value, (int)ShaderAttributeDataType.Vec2, 2);
            material.Maps[0].Color = colour;
            RL.DrawMesh(sphere, material, Matrix4x4.Transpose(Matrix4x4.CreateTranslation(x, 0f, 0f)));
        }

        RL.EndMode3D();
        RL.EndTextureMode();
        var read = RL.LoadImageFromTexture(target.Texture);
        var pixels = new Color[Size * Size];
        new ReadOnlySpan<Color>(read.Data, pixels.Length).CopyTo(pixels);
        RL.UnloadImage(read);
        RL.UnloadRenderTexture(target);
        RL.MemFree(material.Maps); // not UnloadMaterial: the shader is the library's
        return pixels;
    }

    static void Set<T>(Shader shader, string name, T value, ShaderUniformDataType type)
        where T : unmanaged => RL.SetShaderValue(shader, RL.GetShaderLocation(shader, name), value, type);
}
