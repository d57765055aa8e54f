namespace Engine.UI;

/// <summary>
/// Runs layout controllers the classic way: sizes are gathered bottom-up and set top-down, first
/// horizontally then vertically (so wrapped text knows its width before its height is asked).
/// The layout pass runs over the enabled controllers in a frame after anything was marked or changed;
/// setting an unchanged value is free.
/// </summary>
public static class LayoutRebuilder
{
    [ThreadStatic]
    static List<(int Depth, UIBehaviour Controller)>? scratch;

    [ThreadStatic]
    static List<(int Depth, UIBehaviour Controller)>? topDown;

    /// <summary>Asks for the layout around a rect to be rebuilt; the next layout pass does it.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => HierarchyChanges.NoteLayout();

    /// <summary>Rebuilds the layout under a rect now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        if (layoutRoot is null)
        {
            return;
        }
        Rebuild(UiSystem.Of(World.Current).layoutControllers, layoutRoot);
    }

    internal static void RebuildAll(UiSystem system) => Rebuild(system.layoutControllers, null);

    static void Rebuild(List<UIBehaviour> controllers, Transform? root)
    {
        if (controllers.Count == 0)
        {
            return;
        }
        var list = scratch ??= [];
        list.Clear();
        foreach (var c in controllers)
        {
            if (c.IsDestroyed || !c.isActiveAndEnabled || (root is not null && !c.transform.IsChildOf(root)))
            {
                continue;
            }
            var depth = 0;
            for (var t = c.transform.parentField; t is not null; t = t.parentField)
            {
                depth++;
            }
            list.Add((depth, c));
        }
        // Deepest first for gathering; shallowest first for setting, self controllers ahead of groups.
        list.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : Rank(a.Controller).CompareTo(Rank(b.Controller)));
        var order = topDown ??= [];
        order.Clear();
        order.AddRange(list);
        order.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : Rank(a.Controller).CompareTo(Rank(b.Controller)));
        Pass(list, order, true);
        Pass(list, order, false);
    }

    static int Rank(UIBehaviour c) => c is ILayoutSelfController ? 0 : 1;

    static void Pass(List<(int Depth, UIBehaviour Controller)> list, List<(int Depth, UIBehaviour Controller)> order, bool horizontal)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Controller is ILayoutElement e)
            {
                Guard(e, horizontal, static (x, h) =>
                {
                    if (h)
                    {
                        ((ILayoutElement)x).CalculateLayoutInputHorizontal();
                    }
                    else
                    {
                        ((ILayoutElement)x).CalculateLayoutInputVertical();
                    }
                });
            }
        }
        for (int i = 0; i < order.Count; i++)
        {
            var c = order[i].Controller;
            if (c is ILayoutController lc && !c.IsDestroyed)
            {
                Guard(lc, horizontal, static (x, h) =>
                {
                    if (h)
                    {
                        ((ILayoutController)x).SetLayoutHorizontal();
                    }
                    else
                    {
                        ((ILayoutController)x).SetLayoutVertical();
                    }
                });
            }
        }
    }

    static void Guard(object target, bool horizontal, Action<object, bool> call)
    {
        try
        {
            call(target, horizontal);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }
}
