namespace Engine.UI;

/// <summary>The UI part of a frame's draw list: canvases in the order they are drawn.</summary>
public sealed class UiFrame
{
}
