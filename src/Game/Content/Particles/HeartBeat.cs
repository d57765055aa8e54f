using Engine;

namespace Game.Content.Particles;

/// <summary>Beats its object's scale like a heart, from its own size, for as long as it is shown.</summary>
public sealed class HeartBeat : MonoBehaviour
{
    public float beatsPerSecond = 1.4f;
    public float swell = 0.18f;

    [NonSerialized] float age;
    [NonSerialized] Vector3 full;

    protected override void Awake() => full = transform.localScale;

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        age += Time.deltaTime;
        // Pops in over the first third of a second, then a double beat per period.
        float grow = Math.Clamp(age / 0.3f, 0f, 1f);
        float phase = age * beatsPerSecond % 1f;
        float beat = MathF.Exp(-18f * phase * phase) + (0.6f * MathF.Exp(-18f * (phase - 0.28f) * (phase - 0.28f)));
        transform.localScale = full * (grow * (1f + (swell * beat)));
    }
}
