/*
 * Delivers an event to the handler components of a game object through typed delegates, one for
 * each kind of handler. Execute collects the handlers on a single object and calls them one after
 * another. GetEventHandler walks up the parents to find an object that can take the event, and
 * ExecuteHierarchy joins the two. The search and the delivery use the same test for live, enabled
 * components, so an object found by the search has a handler for Execute to call.
 */
namespace Engine.EventSystems;

/// <summary>Sends events to the handler components of an object, or bubbles them up to the nearest one.</summary>
public static class ExecuteEvents
{
    /// <summary>
    /// Execute infers its handler type T from the delegate passed in, so choosing the delegate also
    /// chooses which interface is looked for on the target.
    /// </summary>
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    /// <summary>
    /// The data type is checked only when a handler is called. Plain BaseEventData passed here
    /// makes ValidateEventData throw inside Execute, which logs the exception for each handler and
    /// goes on.
    /// </summary>
    public static EventFunction<IPointerEnterHandler> pointerEnterHandler { get; } =
        static (h, e) => h.OnPointerEnter(ValidateEventData<PointerEventData>(e));

    public static EventFunction<IPointerExitHandler> pointerExitHandler { get; } =
        static (h, e) => h.OnPointerExit(ValidateEventData<PointerEventData>(e));

    public static EventFunction<IPointerDownHandler> pointerDownHandler { get; } =
        static (h, e) => h.OnPointerDown(ValidateEventData<PointerEventData>(e));

    public static EventFunction<IPointerUpHandler> pointerUpHandler { get; } =
        static (h, e) => h.OnPointerUp(ValidateEventData<PointerEventData>(e));

    public static EventFunction<IPointerClickHandler> pointerClickHandler { get; } =
        static (h, e) => h.OnPointerClick(ValidateEventData<PointerEventData>(e));

    public static EventFunction<IInitializePotentialDragHandler> initializePotentialDrag { get; } =
        static (h, e) => h.OnInitializePotentialDrag(ValidateEventData<PointerEventData>(e));

    public static EventFunction<IBeginDragHandler> beginDragHandler { get; } =
        static (h, e) => h.OnBeginDrag(ValidateEventData<PointerEventData>(e));

    public static EventFunction<IDragHandler> dragHandler { get; } =
        static (h, e) => h.OnDrag(ValidateEventData<PointerEventData>(e));

    public static EventFunction<IEndDragHandler> endDragHandler { get; } =
        static (h, e) => h.OnEndDrag(ValidateEventData<PointerEventData>(e));

    public static EventFunction<IDropHandler> dropHandler { get; } =
        static (h, e) => h.OnDrop(ValidateEventData<PointerEventData>(e));

    public static EventFunction<IScrollHandler> scrollHandler { get; } =
        static (h, e) => h.OnScroll(ValidateEventData<PointerEventData>(e));

    /// <summary>
    /// Selection, submit and update handlers accept BaseEventData itself, so these delegates need
    /// no type check. PointerEventData passes too, as when a press deselects an object.
    /// </summary>
    public static EventFunction<ISelectHandler> selectHandler { get; } = static (h, e) => h.OnSelect(e);

    public static EventFunction<IDeselectHandler> deselectHandler { get; } = static (h, e) => h.OnDeselect(e);

    public static EventFunction<ISubmitHandler> submitHandler { get; } = static (h, e) => h.OnSubmit(e);

    public static EventFunction<IUpdateSelectedHandler> updateSelectedHandler { get; } = static (h, e) => h.OnUpdateSelected(e);

    /// <summary>
    /// Null data fails the cast like a wrong type does, so it throws as well, with "null" in the
    /// message.
    /// </summary>
    public static T ValidateEventData<T>(BaseEventData data) where T : class =>
        data as T ?? throw new ArgumentException($"Invalid type: {data?.GetType().Name ?? "null"} passed to event expecting {typeof(T).Name}");

    /// <summary>
    /// Calls the function on every live, enabled handler of type T on the object. A handler that throws
    /// is logged and the others still run. True when at least one handler was called.
    /// </summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> functor)
        where T : class, IEventSystemHandler
    {
        // Null is a valid target that receives nothing, which lets callers pass an empty press or
        // selection without checking it first.
        if (target is null || target.IsDestroyed || !target.activeInHierarchy)
        {
            return false;
        }
        // The handlers are gathered before the first call, so one that adds or removes components
        // can't disturb the loop over them.
        var handlers = new List<T>(2);
        Collect(target, handlers);
        foreach (var h in handlers)
        {
            if (h is Component c && (c.IsDestroyed || !ShouldSendTo(c)))
            {
                continue; // an earlier handler may have switched this one off
            }
            try
            {
                functor(h, eventData);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
        // The count is of handlers collected, so one that threw or was switched off midway still
        // makes the result true.
        return handlers.Count > 0;
    }

    /// <summary>Sends the event to the nearest object, from root upwards, that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> callbackFunction)
        where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is null)
        {
            return null;
        }
        // The result is ignored: the object is returned as the taker of the event even if its
        // handler threw.
        Execute(handler, eventData, callbackFunction);
        return handler;
    }

    /// <summary>The object itself or its nearest ancestor with a live, enabled handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root is null || root.IsDestroyed)
        {
            return null;
        }
        // An inactive object is passed over, but the walk goes on to its parents. For an inactive
        // icon inside an active panel with a handler, the panel is returned.
        for (var t = root.transform; t is not null; t = t.parent)
        {
            if (CanHandleEvent<T>(t.gameObject))
            {
                return t.gameObject;
            }
        }
        return null;
    }

    /// <summary>
    /// Answers for this object alone, without looking at parents, and stops at the first match.
    /// </summary>
    public static bool CanHandleEvent<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (go is null || go.IsDestroyed || !go.activeInHierarchy)
        {
            return false;
        }
        foreach (var c in go.components)
        {
            if (c is T && !c.IsDestroyed && ShouldSendTo(c))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Keeps the order of the object's component list, which becomes the order in which Execute
    /// calls the handlers.
    /// </summary>
    static void Collect<T>(GameObject go, List<T> into) where T : class
    {
        foreach (var c in go.components)
        {
            if (c is T h && !c.IsDestroyed && ShouldSendTo(c))
            {
                into.Add(h);
            }
        }
    }

    /// <summary>
    /// A component that isn't a Behaviour has no enabled state to test, so it receives events
    /// whenever its object is active.
    /// </summary>
    static bool ShouldSendTo(Component c) => c is not Behaviour b || b.isActiveAndEnabled;
}
