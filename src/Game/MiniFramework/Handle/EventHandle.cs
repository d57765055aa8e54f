using Engine;
using Engine.EventSystems;

namespace Game.MiniFramework.Handle;

/// <summary>
/// Attaches one pointer relay of a kind to an object and gives it its one callback. The callback
/// always gets the relay's own object, also when the event came from a child.
/// </summary>
public static class EventHandle
{
    /// <summary>Attaches relay T to the object if it has none and makes the callback its only one.</summary>
    public static T Add<T>(Transform trs, Action<GameObject> callback) where T : EventBase
    {
        var relay = trs.gameObject.GetComponent<T>() ?? trs.gameObject.AddComponent<T>();
        relay.callBack = callback;
        return relay;
    }

    /// <summary>The same for the relays that also pass the event data.</summary>
    public static T Add<T>(Transform trs, Action<GameObject, PointerEventData> callback) where T : Event2Base
    {
        var relay = trs.gameObject.GetComponent<T>() ?? trs.gameObject.AddComponent<T>();
        relay.callBack = callback;
        return relay;
    }

    /// <summary>Press and release on the same object; runs the global click hook first.</summary>
    public sealed class Click : EventBase, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData)
        {
            globalCall?.Invoke();
            Relay();
        }
    }

    public sealed class Up : EventBase, IPointerUpHandler
    {
        public void OnPointerUp(PointerEventData eventData) => Relay();
    }

    public sealed class Down : EventBase, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => Relay();
    }

    public sealed class Submit : EventBase, ISubmitHandler
    {
        public void OnSubmit(BaseEventData eventData) => Relay();
    }

    public sealed class Select : EventBase, ISelectHandler
    {
        public void OnSelect(BaseEventData eventData) => Relay();
    }

    public sealed class Deselect : EventBase, IDeselectHandler
    {
        public void OnDeselect(BaseEventData eventData) => Relay();
    }

    public sealed class PointerDown : Event2Base, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => Relay(eventData);
    }

    public sealed class PointerUp : Event2Base, IPointerUpHandler
    {
        public void OnPointerUp(PointerEventData eventData) => Relay(eventData);
    }

    public sealed class Drag : Event2Base, IDragHandler
    {
        public void OnDrag(PointerEventData eventData) => Relay(eventData);
    }

    public sealed class BeginDrag : Event2Base, IBeginDragHandler
    {
        public void OnBeginDrag(PointerEventData eventData) => Relay(eventData);
    }

    public sealed class EndDrag : Event2Base, IEndDragHandler
    {
        public void OnEndDrag(PointerEventData eventData) => Relay(eventData);
    }

    public sealed class Hover : Event2Base, IPointerEnterHandler
    {
        public void OnPointerEnter(PointerEventData eventData) => Relay(eventData);
    }

    public sealed class ExitHover : Event2Base, IPointerExitHandler
    {
        public void OnPointerExit(PointerEventData eventData) => Relay(eventData);
    }
}
