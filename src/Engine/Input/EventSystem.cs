namespace Engine.EventSystems;

/// <summary>
/// The object that owns pointer and selection handling. A world makes one by itself the first time
/// it is needed (a raycaster appears or code reads <see cref="current"/>), so game code need not
/// create one; disabling <see cref="current"/> stops all pointer input.
/// </summary>
public class EventSystem : MonoBehaviour
{
    public EventSystem() => PointerInputModule.Ensure(World.CurrentOrNull);

    /// <summary>The event system in charge, made on first use when the world has none.</summary>
    public static EventSystem? current
    {
        get => World.CurrentOrNull is { } w ? PointerInputModule.Of(w).Current(create: true) : null;
        set
        {
            if (value is not null && World.CurrentOrNull is { } w)
            {
                PointerInputModule.Of(w).MakeCurrent(value);
            }
        }
    }

    /// <summary>Movement in window pixels before a press becomes a drag.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>Keyboard and gamepad navigation between selectables is not supported; kept for callers.</summary>
    public bool sendNavigationEvents { get; set; } = true;

    public GameObject? firstSelectedGameObject { get; set; }

    public GameObject? currentSelectedGameObject => Module?.selected is { IsDestroyed: false } s ? s : null;

    [Obsolete("Use currentSelectedGameObject.")]
    public GameObject? lastSelectedGameObject => null;

    public bool alreadySelecting => Module?.selecting ?? false;

    public bool isFocused => true;

    /// <summary>The keyboard records of this frame, for the selected object to read in OnUpdateSelected.</summary>
    public IReadOnlyList<KeyboardRecord> keyboardRecords => (IReadOnlyList<KeyboardRecord>?)Module?.keys ?? [];

    static PointerInputModule? Module => World.CurrentOrNull?.Systems.Find<PointerInputModule>();

    public void SetSelectedGameObject(GameObject? selected) => SetSelectedGameObject(selected, new BaseEventData(this));

    /// <summary>Deselects the previous object and selects this one, sending deselect then select.</summary>
    public void SetSelectedGameObject(GameObject? selected, BaseEventData? pointer)
    {
        var m = PointerInputModule.Of(World.Current);
        if (m.selecting)
        {
            Debug.LogError($"Attempting to select {selected?.name} while already selecting an object.");
            return;
        }
        if (selected is not null && selected.IsDestroyed)
        {
            selected = null;
        }
        var previous = currentSelectedGameObject;
        if (selected == previous)
        {
            return;
        }
        pointer ??= new BaseEventData(this);
        m.selecting = true;
        try
        {
            ExecuteEvents.Execute(previous, pointer, ExecuteEvents.deselectHandler);
            m.selected = selected;
            ExecuteEvents.Execute(selected, pointer, ExecuteEvents.selectHandler);
        }
        finally
        {
            m.selecting = false;
        }
    }

    /// <summary>True when the pointer is over an object some raycaster hits (UI or world).</summary>
    public bool IsPointerOverGameObject() => Module?.pointer?.pointerEnter is { IsDestroyed: false };

    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    /// <summary>Every hit under the pointer, front-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults) =>
        PointerInputModule.Of(World.Current).RaycastAll(eventData, raycastResults);

    public override string ToString() =>
        $"Selected: {currentSelectedGameObject?.name}\n{Module?.pointer?.ToString() ?? "No pointer yet"}";
}
