namespace Engine;

/// <summary>The web-games portal's two kinds of ad break.</summary>
public enum PortalAdKind
{
    Midgame,
    Rewarded,
}
