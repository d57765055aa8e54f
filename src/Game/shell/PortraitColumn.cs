using Engine;

namespace Game.shell;

/// <summary>The portrait column on a screen that is not taller than wide: centred, 0.75 as wide as high.</summary>
public static class PortraitColumn
{
    public const float ASPECT_RATIO = 0.75f;

    /// <summary>Half the column's width as a fraction of the screen's width.</summary>
    public static float HalfWidth(float width, float height) => height * ASPECT_RATIO / Math.Max(1f, width) * 0.5f;

    /// <summary>The screen is wide (or square): the column applies.</summary>
    public static bool IsWide => Screen.width >= Screen.height;

    public static float CurrentHalfWidth => HalfWidth(Screen.width, Screen.height);
}
