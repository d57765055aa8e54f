using Engine;

namespace Game.MiniFramework.Handle;

/// <summary>A pointer relay that hands its own object to one callback.</summary>
public abstract class EventBase : MonoBehaviour
{
    /// <summary>Runs before every click relay's callback; handlers are combined into it, never replaced.</summary>
    public static CallEff? globalCall;

    static EventBase() => World.RegisterStaticReset(static () => globalCall = null);

    public Action<GameObject>? callBack;

    protected void Relay() => callBack?.Invoke(gameObject);
}
