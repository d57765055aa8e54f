using Engine.UI;

namespace Engine.EventSystems;

/// <summary>The state of one pointer, sent with every pointer event.</summary>
public class PointerEventData : BaseEventData
{
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public enum FramePressState
    {
        Pressed,
        Released,
        PressedAndReleased,
        NotChanged,
    }

    public PointerEventData(EventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    public int pointerId { get; set; } = -1;

    /// <summary>Screen position in window pixels, origin at the bottom left.</summary>
    public Vector2 position { get; set; }

    /// <summary>Movement since the previous pointer record.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    public Vector2 scrollDelta { get; set; }

    public InputButton button { get; set; }

    public int clickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float clickTime { get; set; }

    /// <summary>The object that took the press (a down or click handler), or null.</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object actually under the pointer at the press, handler or not.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The click handler found at the press; a release over it clicks.</summary>
    public GameObject? pointerClick { get; set; }

    /// <summary>The previous object that took a press (for click counting).</summary>
    public GameObject? lastPress { get; internal set; }

    public GameObject? pointerDrag { get; set; }

    public GameObject? pointerEnter { get; set; }

    /// <summary>Every object the pointer is inside, innermost first.</summary>
    public List<GameObject> hovered { get; } = [];

    public bool dragging { get; set; }

    public bool eligibleForClick { get; set; }

    public bool useDragThreshold { get; set; } = true;

    public RaycastResult pointerCurrentRaycast { get; set; }

    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The camera of the raycaster that hit what the pointer is over (null for overlay canvases).</summary>
    public ICanvasCamera? enterEventCamera => pointerCurrentRaycast.module?.eventCamera;

    /// <summary>The camera of the raycaster that hit what was pressed.</summary>
    public ICanvasCamera? pressEventCamera => pointerPressRaycast.module?.eventCamera;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;

    public bool IsScrolling() => scrollDelta.sqrMagnitude > 0f;

    public override string ToString() =>
        $"position: {position}, delta: {delta}, press: {pointerPress?.name}, drag: {pointerDrag?.name}, enter: {pointerEnter?.name}, dragging: {dragging}";
}
