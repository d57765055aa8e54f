using Engine.EventSystems;

namespace Engine.Tests.Input;

/// <summary>Writes every pointer event it gets to a shared log as "name.Event".</summary>
public sealed class EventLog : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IDropHandler, IScrollHandler, ISelectHandler, IDeselectHandler, ISubmitHandler
{
    public static readonly List<string> Lines = [];

    void Add(string what) => Lines.Add($"{name}.{what}");

    public void OnPointerDown(PointerEventData eventData) => Add("Down");

    public void OnPointerUp(PointerEventData eventData) => Add("Up");

    public void OnPointerClick(PointerEventData eventData) => Add("Click");

    public void OnPointerEnter(PointerEventData eventData) => Add("Enter");

    public void OnPointerExit(PointerEventData eventData) => Add("Exit");

    public void OnInitializePotentialDrag(PointerEventData eventData) => Add("InitDrag");

    public void OnBeginDrag(PointerEventData eventData) => Add("BeginDrag");

    public void OnDrag(PointerEventData eventData) => Add($"Drag{eventData.delta.x.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    public void OnEndDrag(PointerEventData eventData) => Add("EndDrag");

    public void OnDrop(PointerEventData eventData) => Add("Drop");

    public void OnScroll(PointerEventData eventData) => Add("Scroll");

    public void OnSelect(BaseEventData eventData) => Add("Select");

    public void OnDeselect(BaseEventData eventData) => Add("Deselect");

    public void OnSubmit(BaseEventData eventData) => Add("Submit");

    public static List<string> Take()
    {
        var copy = Lines.ToList();
        Lines.Clear();
        return copy;
    }
}

/// <summary>Only clicks: for bubbling tests where a parent handles what a child does not.</summary>
public sealed class ClickLog : MonoBehaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => EventLog.Lines.Add($"{name}.Click");
}

/// <summary>Only down and up, so presses are not also clicks.</summary>
public sealed class PressLog : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData) => EventLog.Lines.Add($"{name}.Down");

    public void OnPointerUp(PointerEventData eventData) => EventLog.Lines.Add($"{name}.Up");
}

/// <summary>Drag handler only, as a scroll view is to the buttons inside it.</summary>
public sealed class DragLog : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData eventData) => EventLog.Lines.Add($"{name}.BeginDrag");

    public void OnDrag(PointerEventData eventData) => EventLog.Lines.Add($"{name}.Drag");

    public void OnEndDrag(PointerEventData eventData) => EventLog.Lines.Add($"{name}.EndDrag");
}

public sealed class ThrowingClick : MonoBehaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("handler failed");
}

/// <summary>A fresh headless world per test with helpers to lay out hit boxes.</summary>
public abstract class InputTest : IDisposable
{
    protected InputTest()
    {
        EventLog.Lines.Clear();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static FakeRaycaster Layer(string name, int priority = int.MinValue)
    {
        var r = new GameObject(name).AddComponent<FakeRaycaster>();
        r.priority = priority;
        return r;
    }

    /// <summary>A hit box at (x, y, w, h) under parent, with an <see cref="EventLog"/> unless told otherwise.</summary>
    protected static GameObject Box(string name, Component parent, float x, float y, float w, float h, int depth = 0, bool log = true)
    {
        var go = FakeTarget.Create(name, parent.transform, x, y, w, h, depth);
        if (log)
        {
            go.AddComponent<EventLog>();
        }
        return go;
    }

    protected static List<string> Take() => EventLog.Take();
}
