using Engine;
using Engine.EventSystems;

namespace Game.MiniFramework.Handle;

/// <summary>A pointer relay that hands its own object and the event data to one callback.</summary>
public abstract class Event2Base : MonoBehaviour
{
    public Action<GameObject, PointerEventData>? callBack;

    protected void Relay(PointerEventData eventData) => callBack?.Invoke(gameObject, eventData);
}
