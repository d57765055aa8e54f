using Engine;

namespace Game.MiniFramework.Resources;

/// <summary>Hands one object's collision callbacks to whoever registered for them.</summary>
public sealed class CollisionCheck : MonoBehaviour, ICollisionHandler
{
    public Action<Collision>? enterCall;
    public Action<Collision>? stayCall;
    public Action<Collision>? exitCall;

    /// <summary>Puts the relay on the child's object (once) and replaces all three callbacks; null for no child.</summary>
    public static CollisionCheck? RegistCollision(Transform? child, Action<Collision>? enterCall,
        Action<Collision>? stayCall, Action<Collision>? exitCall)
    {
        if (child is null)
        {
            return null;
        }
        var relay = child.gameObject.GetComponent<CollisionCheck>() ?? child.gameObject.AddComponent<CollisionCheck>();
        relay.enterCall = enterCall;
        relay.stayCall = stayCall;
        relay.exitCall = exitCall;
        return relay;
    }

    public void OnCollisionEnter(Collision collision) => enterCall?.Invoke(collision);

    public void OnCollisionStay(Collision collision) => stayCall?.Invoke(collision);

    public void OnCollisionExit(Collision collision) => exitCall?.Invoke(collision);
}
