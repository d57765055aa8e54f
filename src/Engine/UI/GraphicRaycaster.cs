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

    /// <summary>A raycast target in draw order with the world corners of its padded rect.</summary>
    struct Target
    {
        public Graphic Graphic;
        public Canvas SortCanvas;
        public Vector3 Corner0;
        public Vector3 Corner1;
        public Vector3 Corner2;
        public Vector3 Corner3;
    }

    // Kept between raycasts while nothing under the canvas changed (see HierarchyChanges).
    [NonSerialized]
    readonly List<Target> drawOrder = [];

    [NonSerialized]
    int builtAt = -1;

    [NonSerialized]
    bool reusable;

    [NonSerialized]
    Matrix4x4 builtParentToWorld;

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
        var parentToWorld = transform.parent?.localToWorldMatrix ?? Matrix4x4.identity;
        if (!reusable || builtAt != HierarchyChanges.Count || !builtParentToWorld.Equals(parentToWorld))
        {
            drawOrder.Clear();
            reusable = true;
            Collect(transform, c, parentToWorld);
            builtAt = HierarchyChanges.Count;
            builtParentToWorld = parentToWorld;
        }
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var target = drawOrder[i];
            var g = target.Graphic;
            if (!MayContain(target, position, cam) || g.IsDestroyed || !g.isActiveAndEnabled || !g.raycastTarget
                || !g.Raycast(position, cam))
            {
                continue;
            }
            var sortCanvas = target.SortCanvas;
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
    }

    /// <summary>
    /// A cheap first test on the screen bounds of the graphic's corners, so only graphics near the
    /// point get the full hit test.
    /// </summary>
    static bool MayContain(in Target target, Vector2 sp, ICanvasCamera? cam)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            var w = k switch { 0 => target.Corner0, 1 => target.Corner1, 2 => target.Corner2, _ => target.Corner3 };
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

    static Target TargetOf(Graphic g, Canvas sortCanvas, in Matrix4x4 toWorld)
    {
        var r = ((RectTransform)g.transform).rect;
        var pad = g.raycastPadding;
        var xMin = r.xMin + Math.Min(0f, pad.x);
        var yMin = r.yMin + Math.Min(0f, pad.y);
        var xMax = r.xMax - Math.Min(0f, pad.z);
        var yMax = r.yMax - Math.Min(0f, pad.w);
        return new Target
        {
            Graphic = g,
            SortCanvas = sortCanvas,
            Corner0 = toWorld.MultiplyPoint3x4(new Vector3(xMin, yMin, 0f)),
            Corner1 = toWorld.MultiplyPoint3x4(new Vector3(xMin, yMax, 0f)),
            Corner2 = toWorld.MultiplyPoint3x4(new Vector3(xMax, yMax, 0f)),
            Corner3 = toWorld.MultiplyPoint3x4(new Vector3(xMax, yMin, 0f)),
        };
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
        else
        {
            reusable = false; // a plain transform's moves are not counted: collect afresh each time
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
                drawOrder.Add(TargetOf(g, sortCanvas, toWorld));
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
