using Engine;

namespace Game.Content.Entities;

/// <summary>Gentle idle motion: a slow turn and a small bob around the starting pose.</summary>
public sealed class IdleBob : MonoBehaviour
{
    Vector3 home;

    public float degreesPerSecond { get; set; } = 20f;

    public float bobHeight { get; set; } = 0.05f;

    public float bobSeconds { get; set; } = 2.4f;

    protected override void Start() => home = transform.localPosition;

    protected override void Update()
    {
        transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
        var phase = Time.time / bobSeconds * 2f * Mathf.PI;
        transform.localPosition = home + new Vector3(0f, Mathf.Sin(phase) * bobHeight, 0f);
    }
}
