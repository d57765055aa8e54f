namespace Engine;

/// <summary>The portal's banner slot on a template object; the portal fills it at the set size.</summary>
public sealed class PortalBanner : MonoBehaviour
{
    /// <summary>The leaderboard format.</summary>
    public static readonly Vector2Int Leaderboard = new(728, 90);

    /// <summary>The mobile format.</summary>
    public static readonly Vector2Int MobileBanner = new(320, 50);

    public Vector2Int size = MobileBanner;
}
