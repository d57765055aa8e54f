using Engine;

namespace Game.levels.Roles;

/// <summary>
/// Marks a character's head (the skull under it gives its size), so the speech bubble can find the head a
/// line belongs to and follow it on screen.
/// </summary>
public sealed class HeadMark : MonoBehaviour
{
    /// <summary>The smallest head radius that reads as a face, as a fraction of the screen's height.</summary>
    public const float MinRadius = 0.01f;

    static readonly List<HeadMark> active = [];

    static HeadMark() => World.RegisterStaticReset(static () => active.Clear());

    [NonSerialized] Transform? skull;

    /// <summary>The heroine's head (her bones join words with "_").</summary>
    public bool IsHeroine => name.Contains('_', StringComparison.Ordinal);

    /// <summary>The heads in the scene that are shown now.</summary>
    public static IReadOnlyList<HeadMark> Active => active;

    /// <summary>The heroine's head when <paramref name="cam"/> shows it on screen; else null.</summary>
    public static HeadMark? HeroineInView(Camera cam)
    {
        foreach (var head in active)
        {
            if (head.IsHeroine && head.OnScreen(cam) is var (c, _) && c.x >= 0f && c.x <= Screen.width && c.y >= 0f && c.y <= Screen.height)
            {
                return head;
            }
        }
        return null;
    }

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    /// <summary>
    /// The head's centre and radius on the screen of <paramref name="cam"/>; null when hidden, behind it, or too
    /// far away to read as a face (a character parked out of the scene).
    /// </summary>
    public (Vector2 centre, float radius)? OnScreen(Camera cam)
    {
        ArgumentNullException.ThrowIfNull(cam);
        skull ??= transform.Find("skull");
        return FaceOnScreen(cam, skull);
    }

    /// <summary>
    /// A head's face on the screen of <paramref name="cam"/>, from the skull under the head: the skull is a sphere
    /// of its largest scale, seen from the camera. Null when hidden, behind the camera, or too small to read.
    /// </summary>
    public static (Vector2 centre, float radius)? FaceOnScreen(Camera cam, Transform? skull)
    {
        ArgumentNullException.ThrowIfNull(cam);
        if (skull is null || !skull.gameObject.activeInHierarchy || skull.GetComponent<Renderer>() is { enabled: false })
        {
            return null;
        }
        var centre = cam.WorldToScreenPoint(skull.position);
        if (centre.z <= cam.nearClipPlane)
        {
            return null;
        }
        var s = skull.lossyScale;
        float r = 0.5f * MathF.Max(s.x, MathF.Max(s.y, s.z));
        var rim = cam.WorldToScreenPoint(skull.position + (cam.transform.up * r));
        float radius = new Vector2(rim.x - centre.x, rim.y - centre.y).magnitude;
        return radius < MinRadius * Screen.height ? null : (new Vector2(centre.x, centre.y), radius);
    }
}
