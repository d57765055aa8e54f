using Engine;
using Engine.Tweening;

namespace Game.minigames.Trade;

/// <summary>
/// Thrown goods tumble in the air and, once they touch something, settle flat where they are: the contact
/// slows them and turns them upright about their own heading.
/// </summary>
public sealed class TossedGoods : MonoBehaviour, ICollisionEnterHandler
{
    [NonSerialized] bool settled;

    protected override void Start()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.angularVelocity = new Vector3(2.5f, 1.5f, 0.5f);
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (settled)
        {
            return;
        }
        settled = true;
        if (GetComponent<Rigidbody>() is { } body)
        {
            // The contact takes most of the speed: goods stop close to where they came down.
            body.velocity *= 0.25f;
            body.angularVelocity = Vector3.zero;
            body.drag = 10f;
            body.angularDrag = 10f;
        }
        transform.DORotate(new Vector3(0f, transform.eulerAngles.y, 0f), 0.25f).SetLink(gameObject);
    }
}
