using Engine;

namespace Game.Content.Entities.Shake;

/// <summary>Keeps a bottle's label band on its swelling body: widens with the parent's blend shape 0.</summary>
public sealed class SwellFollower : MonoBehaviour
{
    // At full swell the body is about 1.6 times as wide where the band sits.
    const float FullSwell = 0.62f;

    [NonSerialized] SkinnedMeshRenderer? body;

    protected override void Awake() => body = transform.parent?.GetComponent<SkinnedMeshRenderer>();

    protected override void LateUpdate()
    {
        if (!body)
        {
            return;
        }
        float k = 1f + (FullSwell * Mathf.Clamp01(body!.GetBlendShapeWeight(0) / 100f));
        transform.localScale = new Vector3(k, 1f, k);
    }
}
