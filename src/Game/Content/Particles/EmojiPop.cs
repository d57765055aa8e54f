using Engine;

namespace Game.Content.Particles;

/// <summary>Pops its object in from nothing with a small overshoot, then lets it drift up slowly.</summary>
public sealed class EmojiPop : MonoBehaviour
{
    public float popSeconds = 0.35f;
    public float riseSpeed = 0.08f;

    [NonSerialized] float age;
    [NonSerialized] Vector3 full;

    protected override void Awake()
    {
        full = transform.localScale;
        transform.localScale = Vector3.zero;
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        float k = Math.Clamp(age / popSeconds, 0f, 1f);
        // Ease out with a gentle overshoot.
        float s = 1f + (2.2f * MathF.Pow(k - 1f, 3f)) + (1.2f * MathF.Pow(k - 1f, 2f));
        transform.localScale = full * s;
        transform.localPosition += new Vector3(0f, riseSpeed * Time.deltaTime, 0f);
    }
}
