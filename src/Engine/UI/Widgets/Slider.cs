/*
 * Turns a pointer position into a number in a range and shows that number by moving anchors.
 * Pointer presses and drags pass through UpdateDrag to normalizedValue, then value, and end in
 * Set, which clamps, stores, redraws and notifies. Changes to the limits or to wholeNumbers go
 * through Set as well, so the stored value is clamped again. UpdateVisuals works the other way,
 * from the stored value to the anchors of the fill and handle within their parents. The offset
 * recorded on a press is shared with the drag events that follow it.
 */
using Engine.EventSystems;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A value between minValue and maxValue shown by a fill and a handle; pressing or dragging in the
/// slider's area sets it. The range may run either way (minValue above maxValue).
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    [Serializable]
    public class SliderEvent : UnityEvent<float>
    {
    }

    RectTransform? fillRectField;
    RectTransform? handleRectField;
    Direction directionField = Direction.LeftToRight;
    float minValueField;
    float maxValueField = 1f;
    bool wholeNumbersField;
    /// <summary>
    /// Written only by Set, so changes pass through ClampValue first.
    /// </summary>
    float valueField;

    /// <summary>
    /// Where inside the handle it was grabbed, in the handle's local coordinates; zero when the
    /// press landed elsewhere. UpdateDrag subtracts it for the whole drag.
    /// </summary>
    [NonSerialized]
    Vector2 offset;

    public RectTransform? fillRect
    {
        get => fillRectField;
        set
        {
            fillRectField = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => handleRectField;
        set
        {
            handleRectField = value;
            UpdateVisuals();
        }
    }

    public Direction direction
    {
        get => directionField;
        set
        {
            directionField = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get => minValueField;
        set
        {
            if (minValueField == value)
            {
                return;
            }
            minValueField = value;
            // Set returns early when the value still fits the new range, yet its share of the
            // range has changed, hence the separate redraw. With value 0.5, going from 0..1 to
            // 0..2 moves the handle from 0.5 to 0.25 and fires no event.
            Set(valueField, true);
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => maxValueField;
        set
        {
            if (maxValueField == value)
            {
                return;
            }
            maxValueField = value;
            Set(valueField, true);
            UpdateVisuals();
        }
    }

    public bool wholeNumbers
    {
        get => wholeNumbersField;
        set
        {
            if (wholeNumbersField == value)
            {
                return;
            }
            wholeNumbersField = value;
            // Turning this on rounds the stored value and may fire the event, so 2.7 becomes 3.
            // Turning it off again leaves 3, as the fraction is gone.
            Set(valueField, true);
            UpdateVisuals();
        }
    }

    public virtual float value
    {
        get => wholeNumbersField ? Mathf.Round(valueField) : valueField;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 from minValue to maxValue.</summary>
    public float normalizedValue
    {
        // Equal limits give 0 because there is no span to measure against. A reversed range works
        // too: from 10 to 0, a value of 2.5 gives (2.5 - 10) / (0 - 10) = 0.75.
        get => Mathf.Approximately(minValueField, maxValueField) ? 0f : Mathf.InverseLerp(minValueField, maxValueField, value);
        set => this.value = Mathf.Lerp(minValueField, maxValueField, value);
    }

    /// <summary>Fires with the new value whenever it changes.</summary>
    public SliderEvent onValueChanged { get; set; } = new();

    Axis axis => directionField is Direction.LeftToRight or Direction.RightToLeft ? Axis.Horizontal : Axis.Vertical;

    bool reverseValue => directionField is Direction.RightToLeft or Direction.TopToBottom;

    enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    RectTransform? FillContainer => fillRectField?.parent as RectTransform;

    RectTransform? HandleContainer => handleRectField?.parent as RectTransform;

    public virtual void SetValueWithoutNotify(float input) => Set(input, false);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Brings the stored value into range silently; the redraw that follows is needed because
        // Set does nothing when the value was already valid.
        Set(valueField, false);
        UpdateVisuals();
    }

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        if (IsActive())
        {
            UpdateVisuals();
        }
    }

    float ClampValue(float input)
    {
        // Sorting the limits first lets a range with minValue above maxValue clamp correctly.
        var lo = Math.Min(minValueField, maxValueField);
        var hi = Math.Max(minValueField, maxValueField);
        var v = Mathf.Clamp(input, lo, hi);
        return wholeNumbersField ? Mathf.Round(v) : v;
    }

    /// <summary>
    /// The value is stored and drawn before listeners run, so a listener reads the new state, and
    /// one that assigns the same value again stops at the equality check instead of looping.
    /// </summary>
    protected virtual void Set(float input, bool sendCallback = true)
    {
        var v = ClampValue(input);
        if (valueField == v)
        {
            return;
        }
        valueField = v;
        UpdateVisuals();
        if (sendCallback)
        {
            onValueChanged.Invoke(v);
        }
    }

    void UpdateVisuals()
    {
        if (gameObjectField is null)
        {
            return;
        }
        var i = (int)axis;
        var n = normalizedValue;
        // Anchors are fractions of the parent's area, so without a RectTransform parent there is
        // nothing to place the fill in.
        if (fillRectField is not null && FillContainer is not null)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            if (fillRectField.GetComponent<Image>() is { type: Image.Type.Filled } filled)
            {
                filled.fillAmount = n; // a filled image shows the value itself over the whole area
            }
            else if (reverseValue)
            {
                // Moving the low anchor makes the fill grow from the far end: RightToLeft at 0.25
                // spans 0.75 to 1.
                min[i] = 1f - n;
            }
            else
            {
                max[i] = n;
            }
            fillRectField.anchorMin = min;
            fillRectField.anchorMax = max;
        }
        if (handleRectField is not null && HandleContainer is not null)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            // Both anchors meet at one point along the slider's axis, while on the other axis they
            // keep spanning 0 to 1.
            min[i] = max[i] = reverseValue ? 1f - n : n;
            handleRectField.anchorMin = min;
            handleRectField.anchorMax = max;
        }
    }

    /// <summary>Sets the value from where the pointer is along the handle's (or fill's) area.</summary>
    void UpdateDrag(PointerEventData eventData, ICanvasCamera? cam)
    {
        var clickRect = HandleContainer ?? FillContainer;
        var i = (int)axis;
        // A container with no length along the axis would make the division below meaningless, so
        // the value is left alone.
        if (clickRect is null || clickRect.rect.size[i] <= 0f)
        {
            return;
        }
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(clickRect, eventData.position, cam, out var local))
        {
            return;
        }
        // Local points are measured from the pivot; subtracting the rectangle's corner measures
        // from its low edge instead. In a container 200 wide, a point 50 from the left gives 0.25,
        // which RightToLeft turns into 0.75.
        local -= clickRect.rect.position;
        var v = Mathf.Clamp01((local - offset)[i] / clickRect.rect.size[i]);
        normalizedValue = reverseValue ? 1f - v : v;
    }

    bool MayDrag(PointerEventData eventData) =>
        IsActive() && IsInteractable() && eventData.button == PointerEventData.InputButton.Left;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData))
        {
            return;
        }
        base.OnPointerDown(eventData);
        // Clears the grab point of an earlier press, which would otherwise shift this one.
        offset = Vector2.zero;
        var cam = eventData.pressEventCamera;
        // A press on the handle changes no value by itself; only later drags do. A press elsewhere
        // sets the value at once.
        if (HandleContainer is not null && handleRectField is not null
            && RectTransformUtility.RectangleContainsScreenPoint(handleRectField, eventData.pointerPressRaycast.screenPosition, cam))
        {
            // Grabbing the handle keeps it under the pointer instead of jumping its centre there.
            if (RectTransformUtility.ScreenPointToLocalPointInRectangle(handleRectField, eventData.pointerPressRaycast.screenPosition, cam, out var local))
            {
                offset = local;
            }
        }
        else
        {
            UpdateDrag(eventData, cam);
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        // Checked on each drag event, so a slider that is disabled halfway through a drag stops
        // following the pointer.
        if (MayDrag(eventData))
        {
            UpdateDrag(eventData, eventData.pressEventCamera);
        }
    }

    /// <summary>
    /// Without the threshold the drag starts with the first small movement, which allows fine
    /// adjustment.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void Rebuild() => UpdateVisuals();
}
