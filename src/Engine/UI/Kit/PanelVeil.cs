namespace Engine.UI;

/// <summary>
/// A panel's veil over the screen, which dims what is beneath the panel and takes its taps. Over another panel
/// it darkens further (its stacked layer), so the panel beneath reads as background and none of its controls
/// show between this panel's own.
/// </summary>
public sealed class PanelVeil : MonoBehaviour
{
    static readonly List<PanelVeil> shown = [];

    static PanelVeil() => World.RegisterStaticReset(shown.Clear);

    /// <summary>The extra dim, first child of the panel, shown while another panel's veil is beneath.</summary>
    public Image? stacked;

    /// <summary>Another panel is open beneath this one.</summary>
    public bool IsStacked => stacked is not null && stacked.gameObject.activeSelf;

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);

    protected override void LateUpdate()
    {
        if (stacked is null)
        {
            return;
        }
        var over = false;
        foreach (var other in shown)
        {
            if (other != this && !other.IsDestroyed && other.transform.root == transform.root && DrawnBefore(other.transform, transform))
            {
                over = true;
                break;
            }
        }
        if (stacked.gameObject.activeSelf != over)
        {
            stacked.gameObject.SetActive(over);
        }
    }

    static readonly List<int> pathA = [];
    static readonly List<int> pathB = [];

    /// <summary>Whether <paramref name="a"/> comes before <paramref name="b"/> in drawing order (same root).</summary>
    static bool DrawnBefore(Transform a, Transform b)
    {
        Path(a, pathA);
        Path(b, pathB);
        for (int i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
        {
            if (pathA[i] != pathB[i])
            {
                return pathA[i] < pathB[i];
            }
        }
        // An ancestor draws before what it holds.
        return pathA.Count < pathB.Count;
    }

    /// <summary>The sibling indices from the root down to <paramref name="t"/>.</summary>
    static void Path(Transform t, List<int> path)
    {
        path.Clear();
        for (var at = t; at.parent is not null; at = at.parent)
        {
            path.Add(at.GetSiblingIndex());
        }
        path.Reverse();
    }
}
