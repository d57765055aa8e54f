using Engine;

namespace Game.Content.Entities;

/// <summary>Drifts up from where it starts, swaying a little, and shrinks away over its last third.</summary>
public sealed class RiseAndShrink : MonoBehaviour
{
    Vector3 home;
    Vector3 size;
    float age;

    public float metresPerSecond { get; set; } = 0.25f;

    public float seconds { get; set; } = 2.4f;

    /// <summary>Seconds before it starts, so a group does not move as one.</summary>
    public float delay { get; set; }

    protected override void Start()
    {
        home = transform.localPosition;
        size = transform.localScale;
        transform.localScale = delay > 0f ? Vector3.zero : size;
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        float t = age - delay;
        if (t < 0f)
        {
            return;
        }
        float left = Mathf.Clamp01((seconds - t) / (seconds / 3f));
        float grow = Mathf.Clamp01(t / 0.25f);
        transform.localScale = size * Math.Min(left, grow);
        transform.localPosition = home + new Vector3(Mathf.Sin(t * 3f) * 0.04f, t * metresPerSecond, 0f);
    }
}
