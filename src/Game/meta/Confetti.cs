using Engine;

namespace Game.meta;

/// <summary>
/// Pastel confetti drifting down over its rectangle for as long as it is shown: each child falls at its own
/// pace from its own starting point, sways and turns, and starts again at the top.
/// </summary>
public sealed class Confetti : MonoBehaviour
{
    public float height = 900f;
    public float width = 900f;
    public float fallSeconds = 4f;

    float clock;

    protected override void OnEnable() => clock = 0f;

    protected override void Update()
    {
        clock += Time.deltaTime;
        int n = transform.childCount;
        for (int i = 0; i < n; i++)
        {
            var piece = transform.GetChild(i);
            // Fixed per-piece offsets keep the pattern even without random draws.
            float pace = fallSeconds * (0.8f + (0.1f * (i % 5)));
            float phase = (clock / pace) + (i * 0.618f % 1f);
            float t = phase % 1f;
            float x = ((i * 0.382f % 1f) - 0.5f) * width + (30f * MathF.Sin((clock * 2f) + i));
            float y = (0.5f - t) * height;
            piece.localPosition = new Vector3(x, y, 0f);
            piece.localEulerAngles = new Vector3(0f, 0f, (clock * (90f + (20f * (i % 4)))) + (i * 40f));
        }
    }
}
