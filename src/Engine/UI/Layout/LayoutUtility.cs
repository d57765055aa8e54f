/*
 * Answers how large an object wants to be by asking its layout elements one property at a time.
 * The named getters choose the property and pass it to GetLayoutProperty, which settles
 * disagreements between components. Layout groups use the axis versions to measure their children.
 */
namespace Engine.UI;

/// <summary>Reads layout sizes off an object: the highest-priority element with an opinion wins.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.minWidth, 0f);

    /// <summary>
    /// Never less than the minimum: a minimum of 80 with a preferred width of 50 gives 80. The two
    /// values are looked up separately, so they may come from different components.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        Math.Max(GetLayoutProperty(rect, static e => e.minWidth, 0f), GetLayoutProperty(rect, static e => e.preferredWidth, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.flexibleWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.minHeight, 0f);

    public static float GetPreferredHeight(RectTransform rect) =>
        Math.Max(GetLayoutProperty(rect, static e => e.minHeight, 0f), GetLayoutProperty(rect, static e => e.preferredHeight, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.flexibleHeight, 0f);

    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue) =>
        GetLayoutProperty(rect, property, defaultValue, out _);

    /// <summary>
    /// Equal priorities are settled by the larger value, so 40 and 70 give 70. With no opinion at
    /// all the result is defaultValue and source stays null; a null rect gives 0 whatever the
    /// default.
    /// </summary>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue, out ILayoutElement? source)
    {
        source = null;
        if (rect is null)
        {
            return 0f;
        }
        var value = defaultValue;
        var maxPriority = int.MinValue;
        var comps = rect.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || comps[i].IsDestroyed || (comps[i] is Behaviour b && !b.isActiveAndEnabled))
            {
                continue;
            }
            var priority = e.layoutPriority;
            if (priority < maxPriority)
            {
                continue;
            }
            var prop = property(e);
            // Skipped before maxPriority is raised, so an element without an opinion does not
            // block lower ones: -1 at priority 1 and 120 at priority 0 give 120.
            if (prop < 0f)
            {
                continue;
            }
            if (priority > maxPriority)
            {
                value = prop;
                maxPriority = priority;
                source = e;
            }
            else if (prop > value)
            {
                value = prop;
                source = e;
            }
        }
        return value;
    }
}
