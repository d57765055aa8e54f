using Engine.EventSystems;

namespace Engine.UI;

/// <summary>
/// Hit tests the graphics of a canvas, front-most (drawn last) first. Put it on the canvas object.
/// Graphics of nested canvases that have no raycaster of their own are tested here too, sorted by
/// their nested canvas's order.
/// </summary>
public class GraphicRaycaster : BaseRaycaster
{
    public enum BlockingObjects
    {
        None = 0,
        TwoD = 1,
        ThreeD = 2,
        All = 3,
    }

    [NonSerialized]
    readonly List<(Graphic Graphic, Canvas SortCanvas)> drawOrder = [];

    [NonSerialized]
    Canvas? canvasCache;

    /// <summary>Skips graphics turned away from the camera.</summary>
    public bool ignoreReversedGraphics { get; set; } = true;

    /// <summary>World geometry in front of the canvas is not checked here; world raycasters sort against canvases.</summary>
    public BlockingObjects blockingObjects { get; set; } = BlockingObjects.None;

    public int blockingMask { get; set; } = -1;

    Canvas? canvas
    {
        get
        {
            if (canvasCache is null || canvasCache.IsDestroyed)
            {
                canvasCache = GetComponent<Canvas>();
            }
            return canvasCache;
        }
    }

    public override int sortOrderPriority =>
        canvas is { } c && c.rootCanvas.renderMode != RenderMode.WorldSpace ? SortingOrderOf(c) : int.MinValue;

    public override int renderOrderPriority =>
        canvas is { } c && c.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay ? c.rootCanvas.renderOrder : int.MinValue;

    public override ICanvasCamera? eventCamera => canvas?.eventCamera;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var c = canvas;
        if (c is null || !c.isActiveAndEnabled)
        {
            return;
        }
        var cam = eventCamera;
        var position = eventData.position;
        var ray = RectTransformUtility.ScreenPointToRay(cam, position);
        drawOrder.Clear();
        Collect(transform, c);
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var (g, sortCanvas) = drawOrder[i];
            if (!g.raycastTarget || !g.Raycast(position, cam))
            {
                continue;
            }
            var t = g.transform;
            var forward = t.forward;
            if (ignoreReversedGraphics)
            {
                var cameraForward = cam is null ? Vector3.forward : cam.transform.forward;
                if (Vector3.Dot(cameraForward, forward) <= 0f)
                {
                    continue;
                }
            }
            float distance = 0f;
            if (cam is not null)
            {
                var denom = Vector3.Dot(forward, ray.direction);
                distance = MathF.Abs(denom) < 1e-8f ? 0f : Vector3.Dot(forward, t.position - ray.origin) / denom;
                if (distance < 0f)
                {
                    continue; // behind the camera
                }
            }
            resultAppendList.Add(new RaycastResult
            {
                gameObject = g.gameObject,
                module = this,
                distance = distance,
                screenPosition = position,
                worldPosition = ray.origin + ray.direction * distance,
                worldNormal = -forward,
                index = resultAppendList.Count,
                depth = i,
                sortingLayer = sortCanvas.sortingLayerID,
                sortingOrder = SortingOrderOf(sortCanvas),
            });
        }
        drawOrder.Clear();
    }

    /// <summary>Graphics in draw order: parents before children, siblings in order.</summary>
    void Collect(Transform t, Canvas sortCanvas)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Canvas nested && nested.enabled && !nested.IsDestroyed && t != transform)
            {
                if (HasOwnRaycaster(go))
                {
                    return; // that canvas answers for itself
                }
                if (nested.overrideSorting)
                {
                    sortCanvas = nested;
                }
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && !g.IsDestroyed && g.isActiveAndEnabled)
            {
                drawOrder.Add((g, sortCanvas));
            }
        }
        for (int i = 0; i < t.childCount; i++)
        {
            Collect(t.GetChild(i), sortCanvas);
        }
    }

    static bool HasOwnRaycaster(GameObject go)
    {
        foreach (var c in go.components)
        {
            if (c is BaseRaycaster r && r.isActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A nested canvas keeps its parent's order unless it overrides sorting.</summary>
    static int SortingOrderOf(Canvas c)
    {
        for (var k = c; ; )
        {
            if (k.isRootCanvas || k.overrideSorting)
            {
                return k.sortingOrder;
            }
            var parent = Canvas.FindFor(k.transform.parent);
            if (parent is null)
            {
                return k.sortingOrder;
            }
            k = parent;
        }
    }
}
