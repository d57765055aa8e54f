/*
 * Lends out render targets and takes them back for reuse. Get scans for a free match and otherwise
 * makes a new one. Return only clears the in-use flag, so targets stay listed and Count never
 * falls.
 */
namespace Engine;

/// <summary>The world's temporary render targets and the active target.</summary>
public sealed class RenderTexturePool
{
    readonly List<RenderTexture> pool = [];

    public static RenderTexturePool Current => World.Current.Systems.Get<RenderTexturePool>();

    public RenderTexture? Active { get; set; }

    /// <summary>Temporary targets made so far (in use or free).</summary>
    public int Count => pool.Count;

    public RenderTexture Get(int width, int height, int depth, RenderTextureFormat format)
    {
        foreach (var rt in pool)
        {
            // Sizes are clamped as the RenderTexture constructor clamps them, so a request for 0 x
            // 64 finds a pooled 1 x 64 target.
            if (!rt.temporaryInUse && !rt.IsDestroyed && rt.width == Math.Max(1, width) && rt.height == Math.Max(1, height)
                && rt.depth == depth && rt.format == format)
            {
                rt.temporaryInUse = true;
                return rt;
            }
        }
        var made = new RenderTexture(width, height, depth, format) { name = "TempBuffer" };
        made.Create();
        made.temporaryInUse = true;
        pool.Add(made);
        return made;
    }

    public void Return(RenderTexture? rt)
    {
        if (rt is null)
        {
            return;
        }
        // A target made elsewhere is left unchanged, with only a warning.
        if (!pool.Contains(rt))
        {
            Debug.LogWarning($"ReleaseTemporary: \"{rt.name}\" was not made by GetTemporary");
            return;
        }
        rt.temporaryInUse = false;
    }
}
