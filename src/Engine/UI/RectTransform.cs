namespace Engine.UI;

/// <summary>
/// A transform laid out in its parent's rectangle: anchors, pivot, anchored position and size delta.
/// The local position always follows from these and the parent's rect, so the rest of the engine
/// (world matrices, picking) reads ordinary transform values.
/// </summary>
public class RectTransform : Transform
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    internal override bool IsLaidOut => true;

    Vector2 anchorMinField = new(0.5f, 0.5f);
    Vector2 anchorMaxField = new(0.5f, 0.5f);
    Vector2 pivotField = new(0.5f, 0.5f);
    Vector2 anchoredPositionField;
    Vector2 sizeDeltaField = new(100f, 100f);

    // Where the local position was last put, and the anchor reference point it was put from; a local
    // position that differs means someone moved the transform directly.
    Vector2 placedLocal;
    Vector2 placedRef;

    [NonSerialized]
    int placedVersion = -1;

    [NonSerialized]
    Transform? placedParent;

    [NonSerialized]
    int placedParentRevision;

    [NonSerialized]
    Vector2 notifiedSize = new(float.NaN, float.NaN);

    /// <summary>Bumped whenever this rect changes; children compare it to know they must be re-placed.</summary>
    [NonSerialized]
    internal int rectRevision;

    /// <summary>The local rect children were last placed in; NaN until the first placing.</summary>
    [NonSerialized]
    Rect placedRect = new(float.NaN, float.NaN, float.NaN, float.NaN);

    [NonSerialized]
    bool placing;

    /// <summary>Raised after this rect's size changed (after the components heard about it).</summary>
    public event Action<RectTransform>? sizeChanged;

    public Vector2 anchorMin
    {
        get => anchorMinField;
        set => Change(ref anchorMinField, value);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxField;
        set => Change(ref anchorMaxField, value);
    }

    public Vector2 pivot
    {
        get => pivotField;
        set => Change(ref pivotField, value);
    }

    public Vector2 anchoredPosition
    {
        get
        {
            EnsurePlaced();
            return anchoredPositionField;
        }
        set => Change(ref anchoredPositionField, value);
    }

    public Vector3 anchoredPosition3D
    {
        get
        {
            var a = anchoredPosition;
            return new Vector3(a.x, a.y, localPosition.z);
        }
        set
        {
            anchoredPosition = new Vector2(value.x, value.y);
            var lp = localPosition;
            if (lp.z != value.z)
            {
                localPosition = new Vector3(lp.x, lp.y, value.z);
                placedVersion = version;
            }
        }
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaField;
        set => Change(ref sizeDeltaField, value);
    }

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDeltaField, pivotField);
        set
        {
            var offset = value - (anchoredPosition - Vector2.Scale(sizeDeltaField, pivotField));
            SetBoth(sizeDeltaField - offset, anchoredPositionField + Vector2.Scale(offset, Vector2.one - pivotField));
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(sizeDeltaField, Vector2.one - pivotField);
        set
        {
            var offset = value - (anchoredPosition + Vector2.Scale(sizeDeltaField, Vector2.one - pivotField));
            SetBoth(sizeDeltaField + offset, anchoredPositionField + Vector2.Scale(offset, pivotField));
        }
    }

    /// <summary>The rect in local space: its origin is the pivot.</summary>
    public Rect rect
    {
        get
        {
            EnsurePlaced();
            return LocalRect();
        }
    }

    Rect LocalRect()
    {
        var size = Size();
        return new Rect(-pivotField.x * size.x, -pivotField.y * size.y, size.x, size.y);
    }

    Vector2 Size()
    {
        var parentSize = ParentRect().size;
        return Vector2.Scale(parentSize, anchorMaxField - anchorMinField) + sizeDeltaField;
    }

    Rect ParentRect() => parentField is RectTransform p ? p.LocalRect() : default;

    /// <summary>The anchor reference point in the parent's space: the anchors blended by the pivot.</summary>
    Vector2 AnchorRef()
    {
        var pr = ParentRect();
        var a = new Vector2(
            Mathf.LerpUnclamped(anchorMinField.x, anchorMaxField.x, pivotField.x),
            Mathf.LerpUnclamped(anchorMinField.y, anchorMaxField.y, pivotField.y));
        return new Vector2(pr.x + pr.width * a.x, pr.y + pr.height * a.y);
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentRect().size;
        var d = sizeDeltaField;
        d[i] = size - parentSize[i] * (anchorMaxField[i] - anchorMinField[i]);
        sizeDelta = d;
    }

    /// <summary>Anchors to one parent edge and sets the distance from it and the size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        var aMin = anchorMinField;
        var aMax = anchorMaxField;
        aMin[axis] = anchor;
        aMax[axis] = anchor;
        var d = sizeDeltaField;
        d[axis] = size;
        Pull();
        var p = anchoredPositionField;
        p[axis] = end ? -inset - size * (1f - pivotField[axis]) : inset + size * pivotField[axis];
        anchorMinField = aMin;
        anchorMaxField = aMax;
        sizeDeltaField = d;
        anchoredPositionField = p;
        Place();
    }

    /// <summary>What layout groups set along one axis: both anchors, size and anchored position, placed once.</summary>
    internal void SetLayoutAxis(int axis, float anchor, float size, float anchoredPos)
    {
        Pull();
        if (anchorMinField[axis] == anchor && anchorMaxField[axis] == anchor && sizeDeltaField[axis] == size
            && anchoredPositionField[axis] == anchoredPos)
        {
            EnsurePlaced();
            return;
        }
        anchorMinField[axis] = anchor;
        anchorMaxField[axis] = anchor;
        sizeDeltaField[axis] = size;
        anchoredPositionField[axis] = anchoredPos;
        Place();
    }

    /// <summary>Corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] fourCornersArray)
    {
        GetLocalCorners(fourCornersArray);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++)
        {
            fourCornersArray[i] = m.MultiplyPoint3x4(fourCornersArray[i]);
        }
    }

    /// <summary>Corners in local space: bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Vector3[] fourCornersArray)
    {
        if (fourCornersArray is null || fourCornersArray.Length < 4)
        {
            Debug.LogError("Calling GetLocalCorners with an array that is null or has less than 4 elements.");
            return;
        }
        var r = rect;
        fourCornersArray[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCornersArray[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCornersArray[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCornersArray[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    public void ForceUpdateRectTransforms() => Place();

    void Change(ref Vector2 field, Vector2 value)
    {
        Pull();
        if (field.x == value.x && field.y == value.y)
        {
            EnsurePlaced();
            return;
        }
        field = value;
        Place();
    }

    void SetBoth(Vector2 size, Vector2 position)
    {
        Pull();
        sizeDeltaField = size;
        anchoredPositionField = position;
        Place();
    }

    /// <summary>Takes over a local position set directly through the transform.</summary>
    void Pull()
    {
        if (placedVersion == version)
        {
            return;
        }
        var lp = localPosition;
        if (lp.x != placedLocal.x || lp.y != placedLocal.y)
        {
            anchoredPositionField = new Vector2(lp.x, lp.y) - placedRef;
            placedLocal = new Vector2(lp.x, lp.y);
        }
        placedVersion = version;
    }

    /// <summary>Re-places this rect if its parent changed or resized since it was last placed.</summary>
    internal void EnsurePlaced()
    {
        if (placing)
        {
            return;
        }
        var p = parentField as RectTransform;
        p?.EnsurePlaced();
        if (placedParent != parentField || (p?.rectRevision ?? 0) != placedParentRevision || placedVersion != version)
        {
            Place();
        }
    }

    /// <summary>Puts the local position where anchors and parent rect say, then tells whoever cares.</summary>
    internal void Place()
    {
        if (placing)
        {
            return;
        }
        placing = true;
        HierarchyChanges.Note();
        try
        {
            Pull();
            var reference = AnchorRef();
            var local = reference + anchoredPositionField;
            var lp = localPosition;
            if (lp.x != local.x || lp.y != local.y)
            {
                localPosition = new Vector3(local.x, local.y, lp.z);
            }
            placedRef = reference;
            placedLocal = local;
            placedVersion = version;
            placedParent = parentField;
            placedParentRevision = (parentField as RectTransform)?.rectRevision ?? 0;
        }
        finally
        {
            placing = false;
        }
        // Children hang on this rect's size and pivot only: a move alone leaves them where they are.
        var rect = LocalRect();
        if (rect != placedRect)
        {
            placedRect = rect;
            rectRevision++;
            PlaceChildren();
        }
        NotifyIfResized();
    }

    void PlaceChildren()
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform c)
            {
                c.Place();
            }
        }
    }

    void NotifyIfResized()
    {
        var size = Size();
        if (size.x == notifiedSize.x && size.y == notifiedSize.y)
        {
            return;
        }
        var first = float.IsNaN(notifiedSize.x);
        notifiedSize = size;
        if (first)
        {
            return;
        }
        var go = gameObject;
        if (go is null || !go.activeInHierarchy)
        {
            return;
        }
        foreach (var c in go.components.ToArray())
        {
            if (c is UIBehaviour ui && ui.isActiveAndEnabled && !c.IsDestroyed)
            {
                try
                {
                    ui.CallRectTransformDimensionsChange();
                }
                catch (Exception ex)
                {
                    Debug.LogException(ex);
                }
            }
        }
        sizeChanged?.Invoke(this);
    }

    protected override void Awake() => EnsurePlaced();

    protected override void OnParentChanged()
    {
        // Keeping the world position moved the local position: take the anchored position from it.
        var lp = localPosition;
        if (lp.x != placedLocal.x || lp.y != placedLocal.y)
        {
            placedRef = AnchorRef();
            anchoredPositionField = new Vector2(lp.x, lp.y) - placedRef;
            placedLocal = new Vector2(lp.x, lp.y);
        }
        placedVersion = version;
        Place();
    }

    internal override void CopyFrom(Transform src)
    {
        base.CopyFrom(src);
        if (src is RectTransform r)
        {
            r.EnsurePlaced();
            anchorMinField = r.anchorMinField;
            anchorMaxField = r.anchorMaxField;
            pivotField = r.pivotField;
            anchoredPositionField = r.anchoredPositionField;
            sizeDeltaField = r.sizeDeltaField;
            placedLocal = r.placedLocal;
            placedRef = r.placedRef;
            placedVersion = -1;
        }
    }
}
