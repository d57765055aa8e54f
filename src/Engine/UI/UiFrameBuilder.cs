namespace Engine.UI;

internal static class UiFrameBuilder
{
    public static void Build(UiSystem system, UiFrame frame)
    {
    }
}
