/*
 * Tracks pointer, press and selection flags for a widget and turns them into one visual state.
 * Event handlers set a flag and call EvaluateAndTransitionToSelectionState, which reads
 * currentSelectionState and passes it to DoStateTransition; that tints the target graphic or swaps
 * its sprite. Property setters take a similar path through OnSetProperty. Enabled instances are
 * also kept in a static list, which OnEnable fills and OnDisable and OnDestroy empty. Subclasses
 * that override the handlers need to call the base versions, or the flags go stale.
 */
using Engine.EventSystems;

namespace Engine.UI;

/// <summary>
/// The base of interactive widgets: an interactable switch (also off when a canvas group above says
/// so), pointer and selection state, and a colour tint or sprite swap on its target graphic.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    public enum Transition
    {
        None,
        ColorTint,
        SpriteSwap,
        Animation,
    }

    protected enum SelectionState
    {
        Normal,
        Highlighted,
        Pressed,
        Selected,
        Disabled,
    }

    /// <summary>
    /// Shared by all instances. The static constructor registers a reset that clears it, so entries
    /// do not outlive a static reset.
    /// </summary>
    static readonly List<Selectable> all = [];

    static Selectable() => World.RegisterStaticReset(static () => all.Clear());

    bool interactableField = true;
    Transition transitionField = Transition.ColorTint;
    ColorBlock colorsField = ColorBlock.defaultColorBlock;
    SpriteState spriteStateField;
    Graphic? targetGraphicField;

    /// <summary>
    /// Result of the latest group lookup. IsInteractable overwrites it on each call, so it is not a
    /// cache to rely on.
    /// </summary>
    [NonSerialized]
    bool groupsAllowInteraction = true;

    /// <summary>Every enabled selectable, in the order they were enabled.</summary>
    public static Selectable[] allSelectablesArray => [.. all];

    public static int allSelectableCount => all.Count;

    public Navigation navigation { get; set; } = Navigation.defaultNavigation;

    public Transition transition
    {
        get => transitionField;
        set
        {
            transitionField = value;
            OnSetProperty();
        }
    }

    public ColorBlock colors
    {
        get => colorsField;
        set
        {
            colorsField = value;
            OnSetProperty();
        }
    }

    public SpriteState spriteState
    {
        get => spriteStateField;
        set
        {
            spriteStateField = value;
            OnSetProperty();
        }
    }

    /// <summary>The target graphic when it is an image (sprite swap changes its sprite).</summary>
    public Image? image
    {
        get => targetGraphicField as Image;
        set => targetGraphic = value;
    }

    /// <summary>The graphic tinted or swapped; defaults to a graphic on this object.</summary>
    public Graphic? targetGraphic
    {
        get => targetGraphicField;
        set
        {
            targetGraphicField = value;
            OnSetProperty();
        }
    }

    public bool interactable
    {
        get => interactableField;
        set
        {
            if (interactableField == value)
            {
                return;
            }
            interactableField = value;
            // A widget that can no longer be used gives up the selection. This happens after the
            // field is stored, so deselect handlers already see it as not interactable. The world
            // is checked before the event system is asked for.
            if (!value && World.CurrentOrNull is not null && EventSystem.current is { } es && es.currentSelectedGameObject == gameObjectField)
            {
                es.SetSelectedGameObject(null);
            }
            OnSetProperty();
        }
    }

    [field: NonSerialized]
    protected bool isPointerInside { get; set; }

    [field: NonSerialized]
    protected bool isPointerDown { get; set; }

    [field: NonSerialized]
    protected bool hasSelection { get; set; }

    protected SelectionState currentSelectionState
    {
        get
        {
            // The order sets the priority: disabled beats pressed, pressed beats selected, and
            // selected beats highlighted. A selected widget under the pointer therefore shows the
            // selected look.
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }
            if (isPointerDown)
            {
                return SelectionState.Pressed;
            }
            if (hasSelection)
            {
                return SelectionState.Selected;
            }
            return isPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Interactable, and no enabled canvas group above turns interaction off.</summary>
    public virtual bool IsInteractable()
    {
        groupsAllowInteraction = CanvasGroup.AllowsInteraction(transform);
        return interactableField && groupsAllowInteraction;
    }

    protected override void Awake()
    {
        // Fills in a graphic only if none was assigned, so an explicit choice is kept.
        targetGraphicField ??= GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        if (!all.Contains(this))
        {
            all.Add(this);
        }
        // The object may have been selected while this component was disabled, in which case
        // OnSelect did not reach it; the flag is picked up from the event system.
        if (EventSystem.current is { } es && es.currentSelectedGameObject == gameObjectField)
        {
            hasSelection = true;
        }
        isPointerDown = false;
        // Applied without a fade, so the widget appears in its proper look at once.
        DoStateTransition(currentSelectionState, true);
    }

    protected override void OnDisable()
    {
        all.Remove(this);
        InstantClearState();
    }

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>Forgets pointer and selection state and shows the normal look at once.</summary>
    protected virtual void InstantClearState()
    {
        isPointerInside = false;
        isPointerDown = false;
        hasSelection = false;
        if (transitionField == Transition.ColorTint)
        {
            // Resets to white rather than to normalColor, so no tint from the color block stays on
            // the graphic while the widget is disabled.
            StartColorTween(Color.white, true);
        }
        else if (transitionField == Transition.SpriteSwap)
        {
            DoSpriteSwap(null);
        }
    }

    /// <summary>Re-reads interactability (after a canvas group above changed) and updates the look.</summary>
    public void RefreshState() => EvaluateAndTransitionToSelectionState();

    void OnSetProperty()
    {
        // Setters may run before the component is attached or enabled. The look is then left
        // alone, because OnEnable applies it anyway.
        if (gameObjectField is not null && isActiveAndEnabled)
        {
            DoStateTransition(currentSelectionState, false);
        }
    }

    protected void EvaluateAndTransitionToSelectionState()
    {
        if (!IsActive())
        {
            return;
        }
        DoStateTransition(currentSelectionState, false);
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        // Does nothing on an inactive object. None and Animation have no case below, so they leave
        // the graphic unchanged.
        if (gameObjectField is null || !gameObjectField.activeInHierarchy)
        {
            return;
        }
        var c = colorsField;
        switch (transitionField)
        {
            case Transition.ColorTint:
                var tint = state switch
                {
                    SelectionState.Highlighted => c.highlightedColor,
                    SelectionState.Pressed => c.pressedColor,
                    SelectionState.Selected => c.selectedColor,
                    SelectionState.Disabled => c.disabledColor,
                    _ => c.normalColor,
                };
                // The multiplier scales the chosen state colour before the fade starts.
                StartColorTween(tint * c.colorMultiplier, instant);
                break;
            case Transition.SpriteSwap:
                var s = spriteStateField;
                DoSpriteSwap(state switch
                {
                    SelectionState.Highlighted => s.highlightedSprite,
                    SelectionState.Pressed => s.pressedSprite,
                    SelectionState.Selected => s.selectedSprite,
                    SelectionState.Disabled => s.disabledSprite,
                    _ => null,
                });
                break;
        }
    }

    void StartColorTween(Color target, bool instant)
    {
        if (targetGraphicField is null || targetGraphicField.IsDestroyed)
        {
            return;
        }
        targetGraphicField.CrossFadeColor(target, instant ? 0f : colorsField.fadeDuration, true, true);
    }

    void DoSpriteSwap(Sprite? sprite)
    {
        // Sprite swap needs an Image. Any other kind of graphic is left as it is.
        if (targetGraphicField is Image image && !image.IsDestroyed)
        {
            image.overrideSprite = sprite;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left)
        {
            return;
        }
        // Selection comes first and may call OnSelect on this widget at once. The pressed flag is
        // set afterwards, and as pressed outranks selected the final look is the pressed one.
        if (IsInteractable() && navigation.mode != Navigation.Mode.None && EventSystem.current is { } es)
        {
            es.SetSelectedGameObject(gameObject, eventData);
        }
        isPointerDown = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left)
        {
            return;
        }
        // Cleared wherever the pointer is released; the look then falls back to selected,
        // highlighted or normal.
        isPointerDown = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void Select()
    {
        // Skipped while the event system is in the middle of a selection change, so a select
        // handler cannot start a nested one.
        if (EventSystem.current is { alreadySelecting: false } es)
        {
            es.SetSelectedGameObject(gameObject);
        }
    }

    /// <summary>
    /// Matches the Highlighted state: a press or a selection rules it out even with the pointer
    /// inside.
    /// </summary>
    protected bool IsHighlighted() => IsActive() && IsInteractable() && isPointerInside && !isPointerDown && !hasSelection;

    protected bool IsPressed() => IsActive() && isPointerDown;
}
