namespace Engine.EventSystems;

/// <summary>What every event carries: whether a handler has used it.</summary>
public abstract class AbstractEventData
{
    protected bool m_Used;

    public virtual bool used => m_Used;

    public virtual void Reset() => m_Used = false;

    public virtual void Use() => m_Used = true;
}

/// <summary>An event sent by an event system (selection, submit, keyboard update).</summary>
public class BaseEventData : AbstractEventData
{
    readonly EventSystem? eventSystem;

    public BaseEventData(EventSystem? eventSystem) => this.eventSystem = eventSystem;

    public EventSystem? currentEventSystem => eventSystem;

    /// <summary>The selected object of the event system that sent this.</summary>
    public GameObject? selectedObject
    {
        get => eventSystem?.currentSelectedGameObject;
        set => eventSystem?.SetSelectedGameObject(value, this);
    }
}
