namespace Engine;

/// <summary>Which clock drives an animator.</summary>
public enum AnimatorUpdateMode
{
    Normal = 0,

    /// <summary>Treated as <see cref="Normal"/>: animators advance once per frame.</summary>
    AnimatePhysics = 1,

    UnscaledTime = 2,
}

/// <summary>Kept for the game's settings; animators always animate here.</summary>
public enum AnimatorCullingMode
{
    AlwaysAnimate = 0,
    CullUpdateTransforms = 1,
    CullCompletely = 2,
}
