/*
 * Compares the u coordinate at each point of a three-point line with values worked out by hand,
 * for both texture modes, open and closed.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

/// <summary>Where a line's texture falls along it: stretched once over the strip, or tiled by world distance.</summary>
public class LineTextureTests : WorldTest
{
    /// <summary>
    /// Tile multiplies the distance travelled by the x scale of 2: lengths 2 and 5 give 4 and 10,
    /// and the closing segment of sqrt(13) gives 17.2111. Stretch divides evenly by point index and
    /// ignores the scale. A loop needs one extra coordinate for its return to the start.
    /// </summary>
    [Theory]
    [InlineData(LineTextureMode.Stretch, false, new[] { 0f, 0.5f, 1f })]
    [InlineData(LineTextureMode.Tile, false, new[] { 0f, 4f, 10f })]
    [InlineData(LineTextureMode.Stretch, true, new[] { 0f, 1f / 3f, 2f / 3f, 1f })]
    [InlineData(LineTextureMode.Tile, true, new[] { 0f, 4f, 10f, 17.2111f })]
    public void TextureCoordinatesRunAlongTheLine(LineTextureMode mode, bool loop, float[] expected)
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.positionCount = 3;
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(2f, 3f, 0f)]);
        line.loop = loop;
        line.textureMode = mode;
        line.textureScale = new Vector2(2f, 1f);
        float[] u = [.. Enumerable.Range(0, expected.Length).Select(line.TextureU)];
        Assert.Equal(expected, u, (a, b) => Math.Abs(a - b) < 1e-3f);
    }
}
