namespace Engine.UI;

/// <summary>Runs layout controllers: sizes bottom-up, then positions top-down, one axis at a time.</summary>
public static class LayoutRebuilder
{
    /// <summary>Asks for the layout around a rect to be rebuilt in the next layout pass.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
    }

    /// <summary>Rebuilds the layout under a rect now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
    }

    internal static void RebuildAll(UiSystem system)
    {
    }
}
