namespace Engine.UI;

/// <summary>Fades, blocks or disables a whole subtree of UI at once.</summary>
public sealed class CanvasGroup : Behaviour, ICanvasRaycastFilter
{
    float alphaField = 1f;

    public float alpha
    {
        get => alphaField;
        set => alphaField = Mathf.Clamp01(value);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above this one from taking part.</summary>
    public bool ignoreParentGroups { get; set; }

    public bool IsRaycastLocationValid(Vector2 sp, ICanvasCamera? eventCamera) => blocksRaycasts;

    /// <summary>The product of the alphas of the enabled groups over an object.</summary>
    public static float AlphaFor(Transform? t)
    {
        var a = 1f;
        for (; t is not null; t = t.parentField)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.enabled && !g.IsDestroyed)
                {
                    a *= g.alphaField;
                    if (g.ignoreParentGroups)
                    {
                        return a;
                    }
                }
            }
        }
        return a;
    }

    /// <summary>False when an enabled group over the object turns interaction off.</summary>
    public static bool AllowsInteraction(Transform? t) => Walk(t, static g => g.interactable);

    /// <summary>False when an enabled group over the object stops raycasts.</summary>
    public static bool AllowsRaycasts(Transform? t) => Walk(t, static g => g.blocksRaycasts);

    static bool Walk(Transform? t, Func<CanvasGroup, bool> allows)
    {
        for (; t is not null; t = t.parentField)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup g && g.enabled && !g.IsDestroyed)
                {
                    if (!allows(g))
                    {
                        return false;
                    }
                    if (g.ignoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }
        return true;
    }
}
