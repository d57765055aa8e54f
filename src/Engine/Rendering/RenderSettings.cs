/*
 * Holds the ambient and fog values in statics; RenderSystem.Build copies ambientLight into each
 * frame it builds.
 */
namespace Engine;

/// <summary>Scene-wide look settings the lit shader reads.</summary>
public static class RenderSettings
{
    static RenderSettings()
    {
        World.RegisterStaticReset(Reset);
    }

    public static Color ambientLight { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    public static bool fog { get; set; }

    public static Color fogColor { get; set; } = Color.gray;

    static void Reset()
    {
        // Repeats the values of the property initialisers, so change both together.
        ambientLight = new Color(0.2f, 0.2f, 0.2f, 1f);
        fog = false;
        fogColor = Color.gray;
    }
}
