/*
 * Draws a sprite, or a plain white texture when there is none, tinted by the colour, and answers
 * layout and hit-test queries about it. Property setters store a value and mark the vertices, or
 * everything, dirty; OnPopulateMesh then reads the fields and picks a shape, leaving sliced, tiled
 * and filled ones to ImageGeometry. While an override sprite is set, ActiveSprite puts it in place
 * of the main one for drawing, size and hit testing alike. DrawingRect serves both the simple and
 * filled meshes and the alpha hit test, so they agree on where a sprite with preserved aspect
 * lies.
 */
namespace Engine.UI;

/// <summary>Shows a sprite (or a flat colour): simple, nine-sliced, tiled, or filled by an amount.</summary>
public class Image : MaskableGraphic, ILayoutElement, ICanvasRaycastFilter
{
    public enum Type
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
        Filled = 3,
    }

    public enum FillMethod
    {
        Horizontal = 0,
        Vertical = 1,
        Radial90 = 2,
        Radial180 = 3,
        Radial360 = 4,
    }

    public enum OriginHorizontal
    {
        Left = 0,
        Right = 1,
    }

    public enum OriginVertical
    {
        Bottom = 0,
        Top = 1,
    }

    /// <summary>
    /// The numbers matter: ImageGeometry.Filled turns 0 to 3 straight into corners, clockwise from
    /// the bottom left, so reordering them would move the fill.
    /// </summary>
    public enum Origin90
    {
        BottomLeft = 0,
        TopLeft = 1,
        TopRight = 2,
        BottomRight = 3,
    }

    public enum Origin180
    {
        Bottom = 0,
        Left = 1,
        Top = 2,
        Right = 3,
    }

    /// <summary>
    /// Runs anticlockwise from the bottom, unlike Origin180: 1 is the right side here and the left
    /// side there, so an origin number means something only together with its fill method.
    /// </summary>
    public enum Origin360
    {
        Bottom = 0,
        Right = 1,
        Top = 2,
        Left = 3,
    }

    Sprite? spriteField;
    Sprite? overrideSpriteField;
    Type typeField;
    FillMethod fillMethodField = FillMethod.Radial360;
    float fillAmountField = 1f;
    bool fillClockwiseField = true;
    int fillOriginField;
    bool preserveAspectField;
    bool fillCenterField = true;

    public Sprite? sprite
    {
        get => spriteField;
        set
        {
            if (spriteField == value)
            {
                return;
            }
            // A new sprite changes the texture and the preferred size as well as the mesh, so
            // marking the vertices alone would not be enough.
            spriteField = value;
            SetAllDirty();
        }
    }

    /// <summary>Shown instead of the sprite while set.</summary>
    public Sprite? overrideSprite
    {
        get => overrideSpriteField ?? spriteField;
        set
        {
            overrideSpriteField = value;
            SetAllDirty();
        }
    }

    Sprite? ActiveSprite => overrideSpriteField ?? spriteField;

    public Type type
    {
        get => typeField;
        set
        {
            typeField = value;
            SetVerticesDirty();
        }
    }

    public FillMethod fillMethod
    {
        get => fillMethodField;
        set
        {
            if (fillMethodField != value)
            {
                fillMethodField = value;
                // Each method reads the origin number in its own way, so the old one is dropped.
                // Set fillMethod before fillOrigin, or the origin goes back to 0.
                fillOriginField = 0;
                SetVerticesDirty();
            }
        }
    }

    public float fillAmount
    {
        get => fillAmountField;
        set
        {
            // ImageGeometry.Filled relies on this range: its linear fills start at 1 - amount,
            // which would lie outside the rect for an amount above 1.
            fillAmountField = Mathf.Clamp01(value);
            SetVerticesDirty();
        }
    }

    public bool fillClockwise
    {
        get => fillClockwiseField;
        set
        {
            fillClockwiseField = value;
            SetVerticesDirty();
        }
    }

    /// <summary>One of the origin enums for the fill method, as an int.</summary>
    public int fillOrigin
    {
        get => fillOriginField;
        set
        {
            fillOriginField = value;
            SetVerticesDirty();
        }
    }

    public bool fillCenter
    {
        get => fillCenterField;
        set
        {
            fillCenterField = value;
            SetVerticesDirty();
        }
    }

    public bool preserveAspect
    {
        get => preserveAspectField;
        set
        {
            preserveAspectField = value;
            SetVerticesDirty();
        }
    }

    public float pixelsPerUnitMultiplier
    {
        get;
        set
        {
            HierarchyChanges.SetLayout(ref field, value);
            SetVerticesDirty();
        }
    } = 1f;

    /// <summary>Hits on pixels of the sprite whose alpha is below this are ignored (0 keeps the whole rect).</summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    public bool useSpriteMesh
    {
        get;
        set
        {
            HierarchyChanges.SetLayout(ref field, value);
            SetVerticesDirty();
        }
    }

    public bool hasBorder => ActiveSprite is { } s && s.border.sqrMagnitude > 0f;

    public override Texture mainTexture => ActiveSprite?.texture ?? (Texture)Texture2D.whiteTexture;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            // A sprite at 200 on a canvas at 100 gives 2, so 64 sprite pixels take 32 units.
            // Either side falls back to 100 when missing.
            var spritePpu = ActiveSprite?.pixelsPerUnit ?? 100f;
            var refPpu = canvas?.referencePixelsPerUnit ?? 100f;
            return spritePpu / refPpu;
        }
    }

    /// <summary>
    /// The floor of 0.01 keeps a zero or negative multiplier from giving infinite or negative
    /// border and tile sizes.
    /// </summary>
    float MultipliedPixelsPerUnit => pixelsPerUnit * Math.Max(0.01f, pixelsPerUnitMultiplier);

    // The canvas's reference pixels per unit shapes sliced and tiled borders.
    internal override float GeometryScale => typeField is Type.Sliced or Type.Tiled ? MultipliedPixelsPerUnit : 0f;

    public virtual float minWidth => 0f;

    public virtual float preferredWidth => ActiveSprite is { } s ? s.rect.width / pixelsPerUnit : 0f;

    public virtual float flexibleWidth => -1f;

    public virtual float minHeight => 0f;

    public virtual float preferredHeight => ActiveSprite is { } s ? s.rect.height / pixelsPerUnit : 0f;

    public virtual float flexibleHeight => -1f;

    public virtual int layoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    public override void SetNativeSize()
    {
        if (ActiveSprite is not { } s)
        {
            return;
        }
        var ppu = pixelsPerUnit;
        var rt = rectTransform;
        // With the anchors brought together, sizeDelta is the full size and no longer an addition
        // to a stretched span.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width / ppu, s.rect.height / ppu);
        SetAllDirty();
    }

    public virtual bool IsRaycastLocationValid(Vector2 sp, ICanvasCamera? eventCamera)
    {
        if (alphaHitTestMinimumThreshold <= 0f || ActiveSprite is not { } s)
        {
            return true;
        }
        // Alpha does not go above 1, so such a threshold rejects the point without sampling.
        if (alphaHitTestMinimumThreshold > 1f)
        {
            return false;
        }
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, sp, eventCamera ?? canvas?.eventCamera, out var local))
        {
            return false;
        }
        var r = DrawingRect();
        // The point becomes a fraction of the drawn rect, then the same fraction of the sprite's
        // uv area: a quarter of the way across samples a quarter into the uv width. The 1e-5 floor
        // prevents division by zero on a collapsed rect.
        var n = new Vector2((local.x - r.x) / Math.Max(1e-5f, r.width), (local.y - r.y) / Math.Max(1e-5f, r.height));
        var uv = s.uvRect;
        var a = s.texture.GetPixelBilinear(uv.x + n.x * uv.width, uv.y + n.y * uv.height).a;
        return a >= alphaHitTestMinimumThreshold;
    }

    /// <summary>The rect drawn: the whole rect, or the sprite's aspect fitted inside when asked.</summary>
    Rect DrawingRect()
    {
        var r = rectTransform.rect;
        if (!preserveAspectField || ActiveSprite is not { } s || s.rect.height <= 0f || r.height <= 0f)
        {
            return r;
        }
        var spriteRatio = s.rect.width / s.rect.height;
        var rectRatio = r.width / r.height;
        var pivot = rectTransform.pivot;
        // A sprite wider in shape than the rect fits the width, otherwise the height. A 50x50
        // sprite in a 200x100 rect has ratios 1 and 2, so w is 100 and the pivot shares out the
        // spare 100 units: 50 on the left for a pivot of 0.5.
        if (spriteRatio > rectRatio)
        {
            var h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.y, r.width, h);
        }
        var w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.x, r.y, w, r.height);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var s = ActiveSprite;
        Color32 c = color;
        var uv = s?.uvRect ?? new Rect(0f, 0f, 1f, 1f);
        switch (typeField)
        {
            // Sliced without a border or sprite, and tiled without a sprite, end in the single
            // quad of the default case. The sliced and tiled cases pass the whole rect, so
            // preserveAspect has no effect in them.
            case Type.Sliced when s is not null && hasBorder:
                ImageGeometry.Sliced(vh, rectTransform.rect, s, MultipliedPixelsPerUnit, fillCenterField, c);
                break;
            case Type.Tiled when s is not null:
                ImageGeometry.Tiled(vh, rectTransform.rect, s, MultipliedPixelsPerUnit, c);
                break;
            case Type.Filled:
                ImageGeometry.Filled(vh, DrawingRect(), uv, fillMethodField, fillOriginField, fillAmountField, fillClockwiseField, c);
                break;
            default:
                var r = DrawingRect();
                vh.AddQuad(r.min, r.max, uv.min, uv.max, c);
                break;
        }
    }
}
