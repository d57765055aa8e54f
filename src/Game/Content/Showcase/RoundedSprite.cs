using Engine;

namespace Game.Content.Showcase;

/// <summary>Rounded-rectangle sprites drawn in code: white with soft edges, nine-sliced so any size keeps its corners.</summary>
public static class RoundedSprite
{
    /// <summary>A sprite <paramref name="size"/> pixels square with corners of <paramref name="radius"/> and an edge that fades
    /// over <paramref name="softness"/> pixels (about 1.5 for a crisp shape, more for a shadow).</summary>
    public static Sprite Create(int size, float radius, float softness = 1.5f, string name = "Rounded")
    {
        radius = Math.Clamp(radius, 0f, size * 0.5f);
        softness = Math.Max(0.5f, softness);
        var texture = new Texture2D(size, size) { name = name, wrapMode = TextureWrapMode.Clamp, filterMode = FilterMode.Bilinear };
        var pixels = texture.RawPixels;
        var half = size * 0.5f;
        var inner = half - radius;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Signed distance from the pixel centre to the rounded outline (negative inside).
                var qx = Math.Max(Math.Abs(x + 0.5f - half) - inner, 0f);
                var qy = Math.Max(Math.Abs(y + 0.5f - half) - inner, 0f);
                var d = MathF.Sqrt((qx * qx) + (qy * qy)) - radius;
                var a = Math.Clamp(0.5f - (d / softness), 0f, 1f);
                pixels[(y * size) + x] = new Color32(255, 255, 255, (byte)MathF.Round(a * 255f));
            }
        }

        texture.Apply();
        var border = Math.Min(half - 1f, radius + softness);
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f), 100f, 0, SpriteMeshType.FullRect,
            new Vector4(border, border, border, border));
    }
}
