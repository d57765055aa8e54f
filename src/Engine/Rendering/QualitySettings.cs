namespace Engine;

/// <summary>The graphics quality levels, by index into <see cref="names"/>; the level is kept per world.</summary>
public static class QualitySettings
{
    static readonly string[] levelNames = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    const int DefaultLevel = 3;

    static int level = DefaultLevel;

    static QualitySettings() => World.RegisterStaticReset(() => level = DefaultLevel);

    public static string[] names => (string[])levelNames.Clone();

    public static int GetQualityLevel() => level;

    /// <summary>Chooses a level, clamped to the list; the expensive-changes flag is accepted for callers' sake.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        _ = applyExpensiveChanges;
        level = Math.Clamp(index, 0, levelNames.Length - 1);
    }
}
