using Engine;
using Engine.Raylib;
using Xunit.Abstractions;

namespace Game.Window.Tests;

/// <summary>
/// Lit parts with no texture take a cheaper shader that sums the whole colour at the corners; they must look as
/// they do through the textured one over a white texture. Two lit spheres under a light and a lamp, drawn both
/// ways in the window, compared pixel by pixel.
/// </summary>
public sealed class LitShadersInTheWindowTests(ITestOutputHelper output)
{
    const int Size = 160;

    sealed class Spheres(bool whiteTexture) : IGameSetup
    {
        public void Configure(World world) => world.Scenes.Register("Spheres", _ =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.clearFlags = CameraClearFlags.SolidColor;
            camera.backgroundColor = new Color(0.12f, 0.12f, 0.16f, 1f);
            camera.fieldOfView = 45f;
            camera.transform.position = new Vector3(0f, 0.5f, -6f);
            camera.transform.LookAt(Vector3.zero);
            var sun = new GameObject("Sun").AddComponent<Light>();
            sun.color = new Color(0.8f, 0.78f, 0.7f);
            sun.transform.rotation = Quaternion.Euler(50f, 30f, 0f);
            var lamp = new GameObject("Lamp").AddComponent<Light>();
            lamp.type = LightType.Point;
            lamp.color = new Color(0.9f, 0.6f, 0.5f);
            lamp.range = 8f;
            lamp.transform.position = new Vector3(1.5f, 1.5f, -3f);
            Texture2D? white = null;
            if (whiteTexture)
            {
                white = new Texture2D(2, 2);
                white.SetPixels([Color.white, Color.white, Color.white, Color.white]);
                white.Apply();
            }

            foreach (var (x, colour, gloss) in new[] { (-1.1f, new Color(0.98f, 0.67f, 0.75f), 0.9f), (1.1f, new Color(0.47f, 0.63f, 0.94f), 0.1f) })
            {
                var sphere = Primitives.Create(PrimitiveType.Sphere);
                sphere.transform.position = new Vector3(x, 0f, 0f);
                sphere.transform.localScale = Vector3.one * 2f;
                var material = new Material(Shader.Find("Lit")!) { color = colour, mainTexture = white };
                material.SetFloat("_Glossiness", gloss);
                sphere.GetComponent<MeshRenderer>()!.sharedMaterial = material;
            }
        });
    }

    [Fact]
    public void AnUntexturedLitPartLooksAsItDoesOverAWhiteTexture()
    {
        using var display = VirtualDisplay.Start(out var why);
        if (display is null)
        {
            output.WriteLine("Skipped: " + why);
            return;
        }

        var folder = Directory.CreateTempSubdirectory("sweet-days-lit-").FullName;
        try
        {
            var untextured = Draw(new Spheres(whiteTexture: false), Path.Combine(folder, "untextured.png"));
            var textured = Draw(new Spheres(whiteTexture: true), Path.Combine(folder, "textured.png"));
            var lit = textured.Count(p => p != textured[0]);
            Assert.True(lit > Size * Size / 4, $"only {lit} pixels were drawn");
            var differ = 0;
            var most = 0;
            for (var i = 0; i < textured.Length; i++)
            {
                var d = Math.Max(Math.Max(Math.Abs(textured[i].r - untextured[i].r), Math.Abs(textured[i].g - untextured[i].g)), Math.Abs(textured[i].b - untextured[i].b));
                differ += d > 0 ? 1 : 0;
                most = Math.Max(most, d);
            }

            // Summing before or after the blend across a triangle rounds differently, by a step at most.
            Assert.True(most <= 1, $"{differ} pixels differ, by up to {most}");
            Assert.True(differ < lit / 50, $"{differ} of {lit} drawn pixels differ");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The scene's second frame in a window of its own, as saved to a file and read back.</summary>
    static Color32[] Draw(IGameSetup setup, string path)
    {
        using var window = new RaylibHost(setup, new RaylibHostOptions { WindowWidth = Size, WindowHeight = Size, Uncapped = true });
        Assert.True(window.Start(), "the window could not be opened on the virtual display");
        window.Frame();
        Assert.True(window.SaveScreenshot(path), "the screenshot could not be written");
        window.Stop();
        var picture = new Texture2D(2, 2);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path)), "the screenshot could not be read back");
        return picture.GetPixels32();
    }
}
