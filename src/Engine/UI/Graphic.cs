namespace Engine.UI;

/// <summary>
/// Something a canvas draws: colour, material, raycast target. Subclasses describe their geometry
/// when the UI frame is built.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    Color colorField = Color.white;
    bool raycastTargetField = true;
    Material? materialField;

    [NonSerialized]
    CanvasRenderer? rendererCache;

    [NonSerialized]
    internal int verticesVersion;

    [NonSerialized]
    internal ColorFade? fade;

    /// <summary>What this graphic put into the last UI frame that drew it, reused while nothing it reads changed.</summary>
    [NonSerialized]
    internal UiGeometry? drawn;

    public virtual Color color
    {
        get => colorField;
        set
        {
            if (colorField == value)
            {
                return;
            }
            colorField = value;
            SetVerticesDirty();
        }
    }

    Vector4 raycastPaddingField;

    public virtual bool raycastTarget
    {
        get => raycastTargetField;
        set
        {
            raycastTargetField = value;
            HierarchyChanges.Note();
        }
    }

    /// <summary>Left, bottom, right, top insets of the hit area (negative grows it).</summary>
    public Vector4 raycastPadding
    {
        get => raycastPaddingField;
        set
        {
            raycastPaddingField = value;
            HierarchyChanges.Note();
        }
    }

    /// <summary>The material drawn with; null draws the default UI material.</summary>
    public virtual Material? material
    {
        get => materialField;
        set
        {
            materialField = value;
            SetMaterialDirty();
        }
    }

    public EngineObject? materialForRendering => material;

    /// <summary>The texture drawn: white unless the graphic shows an image.</summary>
    public virtual Texture mainTexture => Texture2D.whiteTexture;

    public Canvas? canvas => Canvas.FindFor(transform);

    public CanvasRenderer canvasRenderer
    {
        get
        {
            if (rendererCache is null || rendererCache.IsDestroyed)
            {
                rendererCache = GetComponent<CanvasRenderer>() ?? gameObject.AddComponent<CanvasRenderer>();
            }
            return rendererCache;
        }
    }

    internal CanvasRenderer? CanvasRendererIfAny
    {
        get
        {
            if (rendererCache is null || rendererCache.IsDestroyed)
            {
                rendererCache = GetComponent<CanvasRenderer>();
            }
            return rendererCache;
        }
    }

    /// <summary>Draw order among all graphics of the last UI frame (-1 when not drawn).</summary>
    public int depth { get; internal set; } = -1;

    public virtual void SetVerticesDirty() => verticesVersion++;

    public virtual void SetMaterialDirty() => verticesVersion++;

    public virtual void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(rectTransform);

    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    public virtual void SetNativeSize()
    {
    }

    /// <summary>Describes the geometry in local space; the default is the rect in the graphic's colour.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var r = rectTransform.rect;
        vh.AddQuad(r.min, r.max, Vector2.zero, Vector2.one, colorField);
    }

    /// <summary>A value the geometry depends on that no setter of the graphic marks (besides rect, colour and version).</summary>
    internal virtual float GeometryScale => 0f;

    /// <summary>True when the graphic draws text runs rather than a mesh.</summary>
    internal virtual bool DrawsGlyphs => false;

    /// <summary>The geometry with every enabled mesh effect on the object applied.</summary>
    internal void PopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        OnPopulateMesh(vh);
        var comps = gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IMeshModifier m && !comps[i].IsDestroyed && (comps[i] is not Behaviour b || b.isActiveAndEnabled))
            {
                m.ModifyMesh(vh);
            }
        }
    }

    protected override void Awake()
    {
        _ = rectTransform;
    }

    protected override void OnEnable() => SetAllDirty();

    protected override void OnDisable() => SetLayoutDirty();

    protected override void OnRectTransformDimensionsChange() => SetVerticesDirty();

    /// <summary>
    /// Whether a screen point hits this graphic: it must be active, a raycast target, inside its rect,
    /// inside every mask above it, and no canvas group above may block raycasts. A null camera uses
    /// the canvas's own camera (overlay when it has none).
    /// </summary>
    public virtual bool Raycast(Vector2 sp, ICanvasCamera? eventCamera)
    {
        if (!IsActive() || !raycastTargetField)
        {
            return false;
        }
        var cam = eventCamera ?? canvas?.eventCamera;
        if (!RectTransformUtility.RectangleContainsScreenPoint(rectTransform, sp, cam, raycastPadding))
        {
            return false;
        }
        var groupsDone = false;
        for (Transform? t = transform; t is not null; t = t.parentField)
        {
            var comps = t.gameObject.components;
            var ignoreParents = false;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.IsDestroyed || c is not ICanvasRaycastFilter filter || (c is Behaviour b && !b.enabled))
                {
                    continue;
                }
                if (c is CanvasGroup g)
                {
                    if (groupsDone)
                    {
                        continue;
                    }
                    if (!g.blocksRaycasts)
                    {
                        return false;
                    }
                    ignoreParents |= g.ignoreParentGroups;
                    continue;
                }
                if (!filter.IsRaycastLocationValid(sp, cam))
                {
                    return false;
                }
            }
            groupsDone |= ignoreParents;
        }
        return true;
    }

    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha) =>
        CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha, true);

    /// <summary>Fades the draw tint (not <see cref="color"/>) to a colour over a duration.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB)
    {
        if (!useRGB && !useAlpha)
        {
            return;
        }
        var from = canvasRenderer.GetColor();
        var to = targetColor;
        if (!useRGB)
        {
            to = new Color(from.r, from.g, from.b, targetColor.a);
        }
        else if (!useAlpha)
        {
            to = new Color(targetColor.r, targetColor.g, targetColor.b, from.a);
        }
        if (duration <= 0f || !isActiveAndEnabled)
        {
            fade = null;
            canvasRenderer.SetColor(to);
            return;
        }
        fade = new ColorFade(from, to, duration, ignoreTimeScale);
        UiSystem.Of(World.Current).TrackFade(this);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(new Color(1f, 1f, 1f, alpha), duration, ignoreTimeScale, true, false);

    /// <summary>Advances a running fade; false once it is done.</summary>
    internal bool StepFade(float scaledDelta, float unscaledDelta)
    {
        if (fade is not { } f || IsDestroyed)
        {
            return false;
        }
        f.Elapsed += f.IgnoreTimeScale ? unscaledDelta : scaledDelta;
        var t = Mathf.Clamp01(f.Elapsed / f.Duration);
        canvasRenderer.SetColor(Color.Lerp(f.From, f.To, t));
        if (t >= 1f)
        {
            fade = null;
            return false;
        }
        fade = f;
        return true;
    }

    /// <summary>The colour drawn: own colour times the draw tint.</summary>
    internal Color DrawColor()
    {
        var r = CanvasRendererIfAny;
        return r is null ? colorField : colorField * r.GetColor();
    }

    /// <summary>The draw tint alone (white unless a fade or the canvas renderer changed it).</summary>
    internal Color DrawTint() => CanvasRendererIfAny?.GetColor() ?? Color.white;

    internal struct ColorFade(Color from, Color to, float duration, bool ignoreTimeScale)
    {
        public Color From = from;
        public Color To = to;
        public float Duration = duration;
        public bool IgnoreTimeScale = ignoreTimeScale;
        public float Elapsed;
    }
}
