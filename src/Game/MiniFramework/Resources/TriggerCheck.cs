using Engine;

namespace Game.MiniFramework.Resources;

/// <summary>Hands one object's trigger callbacks to whoever registered for them.</summary>
public sealed class TriggerCheck : MonoBehaviour, ITriggerHandler
{
    public Action<Collider>? enterCall;
    public Action<Collider>? stayCall;
    public Action<Collider>? exitCall;

    /// <summary>Puts the relay on the child's object (once) and replaces all three callbacks; null for no child.</summary>
    public static TriggerCheck? RegistTrigger(Transform? child, Action<Collider>? enterCall,
        Action<Collider>? stayCall, Action<Collider>? exitCall)
    {
        if (child is null)
        {
            return null;
        }
        var relay = child.gameObject.GetComponent<TriggerCheck>() ?? child.gameObject.AddComponent<TriggerCheck>();
        relay.enterCall = enterCall;
        relay.stayCall = stayCall;
        relay.exitCall = exitCall;
        return relay;
    }

    public void OnTriggerEnter(Collider other) => enterCall?.Invoke(other);

    public void OnTriggerStay(Collider other) => stayCall?.Invoke(other);

    public void OnTriggerExit(Collider other) => exitCall?.Invoke(other);
}
