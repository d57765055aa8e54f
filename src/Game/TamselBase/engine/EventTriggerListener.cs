/*
 * Lets code subscribe to pointer input on an object without writing a handler component for it.
 * Get finds or attaches the component, callers add callbacks through its events, and the event
 * system then calls the interface methods, which hand each notification to the delegate field
 * behind the matching event. SetCommonClick overwrites two of those fields, so handlers for OnDown
 * or OnUp must be added after it to survive. Remove destroys the component that holds the
 * subscriptions.
 */
using Engine;
using Engine.EventSystems;
using Engine.UI;
using Engine.UI.Events;

namespace Game.TamselBase.engine;

public delegate void VoidDelegate1(GameObject go, PointerEventData eventData);

/// <summary>Relays the nine pointer notifications of its object to subscribed callbacks (object, event data).</summary>
public class EventTriggerListener : MonoBehaviour, IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler,
    IPointerExitHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IInitializePotentialDragHandler
{
    /// <summary>
    /// Null until something subscribes and again once the last handler is removed, which is why the
    /// relay methods invoke with "?.". Handlers run in the order they were added.
    /// </summary>
    Action<GameObject, PointerEventData>? onClick;
    Action<GameObject, PointerEventData>? onDown;
    Action<GameObject, PointerEventData>? onEnter;
    Action<GameObject, PointerEventData>? onExit;
    Action<GameObject, PointerEventData>? onUp;
    Action<GameObject, PointerEventData>? onDragging;
    Action<GameObject, PointerEventData>? onBeginDragging;
    Action<GameObject, PointerEventData>? onEndDragging;
    Action<GameObject, PointerEventData>? onInitializePotentialDragging;

    /// <summary>Raised on every click after <see cref="OnClick"/>.</summary>
    public UnityEvent? OnEngineClick;

    /// <summary>
    /// A handler added twice runs twice per click, and each removal takes off one. A lambda can be
    /// removed only through the same delegate instance, so the caller has to keep it.
    /// </summary>
    public event Action<GameObject, PointerEventData>? OnClick { add => onClick += value; remove => onClick -= value; }

    public event Action<GameObject, PointerEventData>? OnDown { add => onDown += value; remove => onDown -= value; }

    public event Action<GameObject, PointerEventData>? OnEnter { add => onEnter += value; remove => onEnter -= value; }

    public event Action<GameObject, PointerEventData>? OnExit { add => onExit += value; remove => onExit -= value; }

    public event Action<GameObject, PointerEventData>? OnUp { add => onUp += value; remove => onUp -= value; }

    public event Action<GameObject, PointerEventData>? OnDragging { add => onDragging += value; remove => onDragging -= value; }

    public event Action<GameObject, PointerEventData>? OnBeginDragging { add => onBeginDragging += value; remove => onBeginDragging -= value; }

    public event Action<GameObject, PointerEventData>? OnEndDragging { add => onEndDragging += value; remove => onEndDragging -= value; }

    public event Action<GameObject, PointerEventData>? OnInitializePotentialDragging
    {
        add => onInitializePotentialDragging += value;
        remove => onInitializePotentialDragging -= value;
    }

    /// <summary>The object's relay; one is attached, with its own click event, when it has none.</summary>
    public static EventTriggerListener Get(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var relay = go.GetComponent<EventTriggerListener>();
        if (relay == null)
        {
            relay = go.AddComponent<EventTriggerListener>();
            // Created only for a relay attached here; one already on the object is returned as it
            // is, so its OnEngineClick may be null.
            relay.OnEngineClick = new UnityEvent();
        }
        return relay;
    }

    public static void Remove(GameObject go)
    {
        var relay = go.GetComponent<EventTriggerListener>();
        if (relay != null)
        {
            // Only the relay goes, the object stays; without a relay the call does nothing.
            Destroy(relay);
        }
    }

    public static void Remove(Graphic graphic) => Remove(graphic.gameObject);

    /// <summary>Makes these the only press-down and press-up handlers.</summary>
    public void SetCommonClick(Action<GameObject, PointerEventData>? onPointDown, Action<GameObject, PointerEventData>? onPointUp)
    {
        // Plain assignment, not "+=": earlier subscribers are dropped and null leaves none.
        // Calling OnUpClick twice on one object therefore keeps only the second callback.
        onDown = onPointDown;
        onUp = onPointUp;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // If a handler throws here, OnEngineClick is not raised for that click.
        onClick?.Invoke(gameObject, eventData);
        OnEngineClick?.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(gameObject, eventData);

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(gameObject, eventData);

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(gameObject, eventData);

    public void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(gameObject, eventData);

    public void OnDrag(PointerEventData eventData) => onDragging?.Invoke(gameObject, eventData);

    public void OnBeginDrag(PointerEventData eventData) => onBeginDragging?.Invoke(gameObject, eventData);

    public void OnEndDrag(PointerEventData eventData) => onEndDragging?.Invoke(gameObject, eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => onInitializePotentialDragging?.Invoke(gameObject, eventData);
}
