namespace Engine.UI;

/// <summary>
/// The root of a piece of UI. A root canvas in screen space drives its own rect to the screen size
/// over the scale factor; nested canvases can take their own sort order.
/// </summary>
public sealed class Canvas : Behaviour
{
    RenderMode renderModeField;
    float scaleFactorField = 1f;

    public RenderMode renderMode
    {
        get => renderModeField;
        set
        {
            renderModeField = value;
            UpdateRootRect();
        }
    }

    public int sortingOrder { get; set => HierarchyChanges.Set(ref field, value); }

    public bool overrideSorting { get; set => HierarchyChanges.Set(ref field, value); }

    public int sortingLayerID { get; set => HierarchyChanges.Set(ref field, value); }

    public string sortingLayerName { get; set; } = "Default";

    public bool pixelPerfect { get; set; }

    /// <summary>The camera of a camera-space or world-space canvas (the engine's camera, or any <see cref="ICanvasCamera"/>).</summary>
    public Camera? worldCamera { get; set => HierarchyChanges.Set(ref field, value); }

    public float planeDistance { get; set => HierarchyChanges.Set(ref field, value); } = 100f;

    public float referencePixelsPerUnit { get; set => HierarchyChanges.Set(ref field, value); } = 100f;

    public int targetDisplay { get; set; }

    /// <summary>Canvas pixels per design unit; a canvas scaler usually sets it.</summary>
    public float scaleFactor
    {
        get => isRootCanvas ? scaleFactorField : rootCanvas.scaleFactor;
        set
        {
            var v = value <= 0f ? 0.0001f : value;
            if (v == scaleFactorField)
            {
                return;
            }
            scaleFactorField = v;
            UpdateRootRect();
        }
    }

    /// <summary>Position among the drawn canvases this frame (front-most is highest).</summary>
    public int renderOrder { get; internal set; }

    public bool isRootCanvas => ParentCanvas() is null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas(); p is not null; p = p.ParentCanvas())
            {
                c = p;
            }
            return c;
        }
    }

    /// <summary>The screen area this canvas covers.</summary>
    public Rect pixelRect => new(0f, 0f, Screen.width, Screen.height);

    /// <summary>The camera events and drawing use, or null for overlay (screen pixels are world units).</summary>
    public ICanvasCamera? eventCamera
    {
        get
        {
            var root = rootCanvas;
            return root.renderModeField == RenderMode.ScreenSpaceOverlay ? null : root.worldCamera as ICanvasCamera;
        }
    }

    /// <summary>Rebuilds layout of every canvas now.</summary>
    public static void ForceUpdateCanvases() => UiSystem.Of(World.Current).RunLayout();

    Canvas? ParentCanvas()
    {
        for (var t = transform.parentField; t is not null; t = t.parentField)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.enabled)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>The nearest enabled canvas at or above a transform.</summary>
    public static Canvas? FindFor(Transform? t)
    {
        for (; t is not null; t = t.parentField)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Canvas c && c.enabled && !c.IsDestroyed)
                {
                    return c;
                }
            }
        }
        return null;
    }

    protected override void Awake()
    {
        if (transform is not RectTransform)
        {
            gameObject.AddComponent<RectTransform>();
        }
    }

    protected override void OnEnable()
    {
        UiSystem.Of(World.Current).Register(this);
        UpdateRootRect();
    }

    protected override void OnDisable() => UiSystem.Of(World.Current).Unregister(this);

    /// <summary>Fits a screen-space root canvas to the screen (or to the front of its camera).</summary>
    internal void UpdateRootRect()
    {
        if (gameObjectField is null || transform is not RectTransform rt || !isRootCanvas
            || renderModeField == RenderMode.WorldSpace)
        {
            return;
        }
        float w = Screen.width;
        float h = Screen.height;
        var s = scaleFactorField;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(w / s, h / s);
        var cam = renderModeField == RenderMode.ScreenSpaceCamera ? worldCamera as ICanvasCamera : null;
        Vector3 position;
        Quaternion rotation;
        float scale;
        if (cam is null)
        {
            position = new Vector3(w * 0.5f, h * 0.5f, 0f);
            rotation = Quaternion.identity;
            scale = s;
        }
        else
        {
            var ct = cam.transform;
            var d = planeDistance;
            position = ct.position + ct.forward * d;
            rotation = ct.rotation;
            var visibleHeight = cam.orthographic ? 2f * cam.orthographicSize : 2f * d * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
            scale = visibleHeight / Math.Max(1f, h) * s;
        }
        if (rt.position != position)
        {
            rt.position = position;
        }
        if (rt.rotation != rotation)
        {
            rt.rotation = rotation;
        }
        var ls = new Vector3(scale, scale, scale);
        if (rt.localScale != ls)
        {
            rt.localScale = ls;
        }
        rt.EnsurePlaced();
    }
}
