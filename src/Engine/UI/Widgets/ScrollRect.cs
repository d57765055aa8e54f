/*
 * Moves a content rectangle behind a view rectangle by changing its anchoredPosition. UpdateBounds
 * measures both in the view's local space, and CalculateOffset uses those bounds to tell how far
 * the content lies outside its limits. Drag and wheel handlers place the content directly, while
 * LateUpdate applies spring and inertia, derives the drag velocity and raises onValueChanged. The
 * bounds are a cache, so they must be refreshed before an offset or a normalised position is
 * computed from them.
 */
using Engine.EventSystems;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A scroll view: dragging (or the wheel) moves content inside the viewport, per-axis switches,
/// elastic, clamped or free edges, and inertia after release.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler, IDragHandler, IScrollHandler
{
    public enum MovementType
    {
        /// <summary>Content may move anywhere.</summary>
        Unrestricted,

        /// <summary>Content may be pulled past the edges and springs back.</summary>
        Elastic,

        /// <summary>Content stays within the viewport's edges.</summary>
        Clamped,
    }

    [Serializable]
    public class ScrollRectEvent : UnityEvent<Vector2>
    {
    }

    RectTransform? contentField;
    RectTransform? viewportField;

    [NonSerialized]
    Vector2 velocityField;

    [NonSerialized]
    bool draggingField;

    /// <summary>
    /// Set by a wheel step and cleared at the end of LateUpdate, so it softens the spring for that
    /// one update only.
    /// </summary>
    [NonSerialized]
    bool scrolling;

    /// <summary>
    /// Pointer and content positions at the start of the drag. OnDrag works from this pair each
    /// time, so rounding does not build up from event to event.
    /// </summary>
    [NonSerialized]
    Vector2 pointerStartLocalCursor;

    [NonSerialized]
    Vector2 contentStartPosition;

    [NonSerialized]
    Bounds viewBounds;

    [NonSerialized]
    Bounds contentBounds;

    /// <summary>
    /// State at the last report. LateUpdate compares against it to detect change, and prevPosition
    /// also serves to work out the drag velocity.
    /// </summary>
    [NonSerialized]
    Bounds prevViewBounds;

    [NonSerialized]
    Bounds prevContentBounds;

    [NonSerialized]
    Vector2 prevPosition;

    /// <summary>
    /// Reused by each corner query so that measuring, which runs at least once per frame, allocates
    /// no array.
    /// </summary>
    [NonSerialized]
    readonly Vector3[] corners = new Vector3[4];

    /// <summary>What moves: usually a child of the viewport.</summary>
    public RectTransform? content
    {
        get => contentField;
        set => contentField = value;
    }

    /// <summary>The visible area; this object's own rect when not set.</summary>
    public RectTransform? viewport
    {
        get => viewportField;
        set => viewportField = value;
    }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back (elastic).</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>The share of speed kept after a second of coasting.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    public float scrollSensitivity { get; set; } = 1f;

    /// <summary>Fires with the normalised position whenever the content or the view moved.</summary>
    public ScrollRectEvent onValueChanged { get; set; } = new();

    /// <summary>Content speed in units per second.</summary>
    public Vector2 velocity
    {
        get => velocityField;
        set => velocityField = value;
    }

    public bool dragging => draggingField;

    /// <summary>
    /// Falls back to this object's own rectangle when the viewport is unset or destroyed.
    /// </summary>
    protected RectTransform viewRect => viewportField is { IsDestroyed: false } v ? v : rectTransform;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.x, 0);
            SetNormalizedPosition(value.y, 1);
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => velocityField = Vector2.zero;

    protected override void OnEnable()
    {
        // Records a starting state, so that the first LateUpdate does not take the initial layout
        // for a movement.
        UpdateBounds();
        UpdatePrevData();
    }

    protected override void OnDisable()
    {
        // A release may not reach a disabled object, so the drag is dropped here; otherwise
        // LateUpdate would hold back spring and inertia after enabling.
        draggingField = false;
        scrolling = false;
        velocityField = Vector2.zero;
    }

    /// <summary>
    /// Also requires live content, which is what lets the drag and wheel handlers use contentField
    /// without a null check of their own.
    /// </summary>
    public override bool IsActive() => base.IsActive() && contentField is { IsDestroyed: false };

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left)
        {
            // Pressing stops content that is still coasting, even if no drag follows.
            velocityField = Vector2.zero;
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive())
        {
            return;
        }
        UpdateBounds();
        pointerStartLocalCursor = Vector2.zero;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out pointerStartLocalCursor);
        contentStartPosition = contentField!.anchoredPosition;
        draggingField = true;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left)
        {
            draggingField = false;
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!draggingField || eventData.button != PointerEventData.InputButton.Left || !IsActive())
        {
            return;
        }
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out var localCursor))
        {
            return;
        }
        UpdateBounds();
        // Start position plus the pointer's whole travel. If the pointer went from x 10 to x 60,
        // the content aims for 50 right of where it started.
        var position = contentStartPosition + (localCursor - pointerStartLocalCursor);
        // The cached bounds describe the content where it is now, so the offset is asked for the
        // move from there to the new position. Adding it puts the content exactly on the edge,
        // which is the final result for Clamped.
        var offset = CalculateOffset(position - contentField!.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            // Pulled past an edge, the content follows less and less.
            if (offset.x != 0f)
            {
                // The offset points back into the view, and so does the delta; subtracting it lets
                // the content out past the edge again by the damped amount.
                position.x -= RubberDelta(offset.x, viewBounds.size.x);
            }
            if (offset.y != 0f)
            {
                position.y -= RubberDelta(offset.y, viewBounds.size.y);
            }
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActive())
        {
            return;
        }
        UpdateBounds();
        var delta = eventData.scrollDelta;
        delta.y *= -1f; // wheel up shows what is above
        if (vertical && !horizontal)
        {
            // With one axis enabled, the stronger of the two wheel directions drives it, so a
            // sideways wheel can also scroll a vertical list.
            if (Math.Abs(delta.x) > Math.Abs(delta.y))
            {
                delta.y = delta.x;
            }
            delta.x = 0f;
        }
        if (horizontal && !vertical)
        {
            if (Math.Abs(delta.y) > Math.Abs(delta.x))
            {
                delta.x = delta.y;
            }
            delta.y = 0f;
        }
        if (draggingField)
        {
            return;
        }
        var position = contentField!.anchoredPosition + delta * scrollSensitivity;
        // Only Clamped is corrected here. An elastic view may overshoot and is brought back by
        // LateUpdate.
        if (movementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - contentField.anchoredPosition);
        }
        SetContentAnchoredPosition(position);
        UpdateBounds();
        scrolling = true;
    }

    /// <summary>
    /// Common path for drag, wheel, spring and inertia. A disabled axis keeps its current
    /// coordinate, and the bounds are measured again only if the content really moved.
    /// </summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        var current = contentField!.anchoredPosition;
        if (!horizontal)
        {
            position.x = current.x;
        }
        if (!vertical)
        {
            position.y = current.y;
        }
        if (position.x != current.x || position.y != current.y)
        {
            contentField.anchoredPosition = position;
            UpdateBounds();
        }
    }

    protected override void LateUpdate()
    {
        if (contentField is null || contentField.IsDestroyed)
        {
            return;
        }
        // Layout may have resized the view or the content since the last update, so the bounds are
        // taken afresh.
        UpdateBounds();
        // Unscaled time keeps the content moving while game time is slowed or paused. A zero step
        // is skipped below, as the velocity is found by dividing by it.
        var dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.zero);
        if (dt > 0f && !draggingField && (offset != Vector2.zero || velocityField != Vector2.zero))
        {
            var position = contentField.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                // Each axis is handled alone, so one can spring back while the other coasts.
                if (movementType == MovementType.Elastic && offset[axis] != 0f)
                {
                    var speed = velocityField[axis];
                    var smoothTime = scrolling ? elasticity * 3f : elasticity;
                    // The target is the current position plus the remaining offset, that is, the
                    // edge. The speed is carried over from frame to frame in velocityField, which
                    // also lets a fling run smoothly into the spring.
                    position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smoothTime, float.PositiveInfinity, dt);
                    // Speeds under one unit per second are cut to zero, so that the motion ends
                    // instead of creeping on.
                    if (Math.Abs(speed) < 1f)
                    {
                        speed = 0f;
                    }
                    velocityField[axis] = speed;
                }
                else if (inertia)
                {
                    // Raising the rate to the power of dt makes the decay independent of the frame
                    // rate. At 1000 units per second and a rate of 0.135, half a second leaves
                    // about 367 and a full second 135.
                    var v = velocityField[axis] * MathF.Pow(decelerationRate, dt);
                    if (Math.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                    velocityField[axis] = v;
                    position[axis] += v * dt;
                }
                else
                {
                    velocityField[axis] = 0f;
                }
            }
            if (movementType == MovementType.Clamped)
            {
                // Inertia may have carried the position past an edge, so the offset is computed
                // again for the new position.
                offset = CalculateOffset(position - contentField.anchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (draggingField && inertia && dt > 0f)
        {
            // Must run before UpdatePrevData, which would make the difference zero. Blending evens
            // out jerky input: 20 units in 0.02 seconds is 1000 per second, and with a weight of
            // 0.2 a resting velocity rises to 200.
            var newVelocity = (contentField.anchoredPosition - prevPosition) / dt;
            velocityField = Vector2.Lerp(velocityField, newVelocity, dt * 10f);
        }
        // A resized view or content counts as a change too, since it alters the normalised
        // position.
        if (viewBounds != prevViewBounds || contentBounds != prevContentBounds || contentField.anchoredPosition != prevPosition)
        {
            onValueChanged.Invoke(normalizedPosition);
            // Taken after the listeners ran, so a move made by a listener is not reported again in
            // the next update.
            UpdatePrevData();
        }
        scrolling = false;
    }

    void UpdatePrevData()
    {
        prevPosition = contentField is { IsDestroyed: false } c ? c.anchoredPosition : Vector2.zero;
        prevViewBounds = viewBounds;
        prevContentBounds = contentBounds;
    }

    float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var cs = contentBounds.size[axis];
        var vs = viewBounds.size[axis];
        // Content that fits has nothing to scroll, and dividing by the size difference would fail.
        // The result is then 0 or 1, depending on which side of the view's lower edge the content
        // starts.
        if (cs <= vs || Mathf.Approximately(cs, vs))
        {
            return viewBounds.min[axis] > contentBounds.min[axis] ? 1f : 0f;
        }
        // The hidden part before the view over the whole hidden length. Content of 300 starting at
        // -50 in a view of 100 starting at 0 gives 50 / 200 = 0.25.
        return (viewBounds.min[axis] - contentBounds.min[axis]) / (cs - vs);
    }

    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (contentField is null || contentField.IsDestroyed)
        {
            return;
        }
        UpdateBounds();
        var hidden = contentBounds.size[axis] - viewBounds.size[axis];
        // The reverse of the getter: for 0.25 with 200 hidden, the content must start 50 before
        // the view. The value is not clamped, so numbers outside 0 to 1 place the content past an
        // edge.
        var wantedMin = viewBounds.min[axis] - value * hidden;
        var position = contentField.anchoredPosition;
        var target = position[axis] + wantedMin - contentBounds.min[axis];
        // Tiny differences are ignored and leave the velocity alone; a real jump stops the
        // movement on that axis.
        if (Math.Abs(position[axis] - target) > 0.01f)
        {
            position[axis] = target;
            contentField.anchoredPosition = position;
            velocityField[axis] = 0f;
            UpdateBounds();
        }
    }

    /// <summary>
    /// Damps an overpull so that it approaches, but does not reach, the view size. Pulling 100 past
    /// the edge of a view of 100 gives (1 - 1 / 1.55) * 100, about 35. The sign follows the input.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (Math.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * Math.Sign(overStretching);

    /// <summary>The view and content rectangles in the viewport's space; content smaller than the view counts as view-sized.</summary>
    protected void UpdateBounds()
    {
        var vr = viewRect.rect;
        viewBounds = new Bounds(new Vector3(vr.center.x, vr.center.y, 0f), new Vector3(vr.size.x, vr.size.y, 0f));
        if (contentField is null || contentField.IsDestroyed)
        {
            contentBounds = default;
            return;
        }
        contentBounds = GetContentBounds();
        var size = contentBounds.size;
        var center = contentBounds.center;
        var pivot = contentField.pivot;
        var excess = viewBounds.size - size;
        if (excess.x > 0f)
        {
            // Widens the box around the pivot, so small content rests on its pivot side. With a
            // view of 100, content from 0 to 60 and pivot 0, the centre moves from 30 to 50 and
            // the box becomes 0 to 100.
            center.x -= excess.x * (pivot.x - 0.5f);
            size.x = viewBounds.size.x;
        }
        if (excess.y > 0f)
        {
            center.y -= excess.y * (pivot.y - 0.5f);
            size.y = viewBounds.size.y;
        }
        contentBounds = new Bounds(center, size);
    }

    Bounds GetContentBounds()
    {
        contentField!.GetWorldCorners(corners);
        // The corners come in world space and are converted to the view's space. Taking the
        // extremes of all four gives an upright box even if the content is rotated or scaled.
        var toView = viewRect.worldToLocalMatrix;
        var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = toView.MultiplyPoint3x4(corners[i]);
            min = Vector3.Min(p, min);
            max = Vector3.Max(p, max);
        }
        var b = new Bounds(min, Vector3.zero);
        b.Encapsulate(max);
        return b;
    }

    /// <summary>How far the content (moved by delta) must shift back to sit within the view's edges.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.zero;
        if (movementType == MovementType.Unrestricted)
        {
            return offset;
        }
        Vector2 min = contentBounds.min;
        Vector2 max = contentBounds.max;
        if (horizontal)
        {
            min.x += delta.x;
            max.x += delta.x;
            var maxOffset = viewBounds.max.x - max.x;
            var minOffset = viewBounds.min.x - min.x;
            // A gap on the left gives a negative shift: content from 20 to 320 in a view from 0 to
            // 100 yields -20. The small tolerance keeps rounding errors from starting the spring.
            if (minOffset < -0.001f)
            {
                offset.x = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset.x = maxOffset;
            }
        }
        if (vertical)
        {
            min.y += delta.y;
            max.y += delta.y;
            var maxOffset = viewBounds.max.y - max.y;
            var minOffset = viewBounds.min.y - min.y;
            if (maxOffset > 0.001f)
            {
                offset.y = maxOffset;
            }
            else if (minOffset < -0.001f)
            {
                offset.y = minOffset;
            }
        }
        return offset;
    }
}
