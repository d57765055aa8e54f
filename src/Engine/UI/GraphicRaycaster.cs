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
    readonly List<(Graphic Graphic, Canvas SortCanvas, Matrix4x4 ToWorld)> drawOrder = [];

    [NonSerialized]
    Canvas? canvasCache;

    [NonSerialized]
    readonly Vector3[] corners = new Vector3[4];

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
        Collect(transform, c, transform.parent?.localToWorldMatrix ?? Matrix4x4.identity);
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var (g, sortCanvas, toWorld) = drawOrder[i];
            if (!MayContain(g, toWorld, position, cam) || !g.Raycast(position, cam))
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

    /// <summary>
    /// A cheap first test on the screen bounds of the graphic's corners, from the matrix built on the
    /// way down, so only graphics near the point get the full hit test.
    /// </summary>
    bool MayContain(Graphic g, in Matrix4x4 toWorld, Vector2 sp, ICanvasCamera? cam)
    {
        var r = ((RectTransform)g.transform).rect;
        var pad = g.raycastPadding;
        var xMin = r.xMin + Math.Min(0f, pad.x);
        var yMin = r.yMin + Math.Min(0f, pad.y);
        var xMax = r.xMax - Math.Min(0f, pad.z);
        var yMax = r.yMax - Math.Min(0f, pad.w);
        corners[0] = new Vector3(xMin, yMin, 0f);
        corners[1] = new Vector3(xMin, yMax, 0f);
        corners[2] = new Vector3(xMax, yMax, 0f);
        corners[3] = new Vector3(xMax, yMin, 0f);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            var w = toWorld.MultiplyPoint3x4(corners[k]);
            Vector2 s;
            if (cam is null)
            {
                s = new Vector2(w.x, w.y);
            }
            else
            {
                var p = cam.WorldToScreenPoint(w);
                if (p.z <= 0f)
                {
                    return true; // a corner behind the camera: leave it to the full test
                }
                s = new Vector2(p.x, p.y);
            }
            minX = Math.Min(minX, s.x);
            minY = Math.Min(minY, s.y);
            maxX = Math.Max(maxX, s.x);
            maxY = Math.Max(maxY, s.y);
        }
        const float slack = 0.5f;
        return sp.x >= minX - slack && sp.x <= maxX + slack && sp.y >= minY - slack && sp.y <= maxY + slack;
    }

    /// <summary>Graphics in draw order: parents before children, siblings in order.</summary>
    void Collect(Transform t, Canvas sortCanvas, Matrix4x4 parentToWorld)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }
        if (t is RectTransform rt)
        {
            _ = rt.rect; // brings the local position up to date with anchors and parent size
        }
        var toWorld = parentToWorld * Matrix4x4.TRS(t.localPosition, t.localRotation, t.localScale);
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
            if (comps[i] is Graphic g && !g.IsDestroyed && g.isActiveAndEnabled && g.raycastTarget && t is RectTransform)
            {
                drawOrder.Add((g, sortCanvas, toWorld));
            }
        }
        for (int i = 0; i < t.childCount; i++)
        {
            Collect(t.GetChild(i), sortCanvas, toWorld);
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
