using Engine;

namespace Game.MiniFramework.Base;

/// <summary>Showing and hiding a part of a screen or a scene that may be missing or already destroyed.</summary>
public static class Shown
{
    /// <summary>Shows or hides the part's object; nothing for a missing or destroyed part.</summary>
    public static void SetShown(this Component? part, bool shown)
    {
        if (part)
        {
            part!.gameObject.SetActive(shown);
        }
    }
}
