/*
 * Drives one canvas image's scale and alpha from its own age, starting from the size it had in
 * Awake. It does not remove itself when faded.
 */
using Engine;
using Engine.UI;

namespace Game.Content.Particles;

/// <summary>A puff of a screen-covering cloud: swells a little, holds, then fades out.</summary>
public sealed class ScreenPuff : MonoBehaviour
{
    public float hold = 0.8f;
    public float fade = 0.8f;

    [NonSerialized] float age;
    [NonSerialized] Image? image;
    [NonSerialized] Vector3 size;

    protected override void Awake()
    {
        image = GetComponent<Image>();
        size = transform.localScale;
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        transform.localScale = size * (1f + (0.15f * Mathf.Clamp01(age / 0.3f)));
        if (image is { } i && i)
        {
            var c = i.color;
            // Stays at 1 through the hold, then falls evenly: with the defaults, 0.5 at 1.2
            // seconds and 0 from 1.6.
            i.color = c with { a = 1f - Mathf.Clamp01((age - hold) / fade) };
        }
    }
}
