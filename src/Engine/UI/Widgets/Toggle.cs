/*
 * Holds an on/off state, shows it through the alpha of a graphic and keeps it in step with an
 * optional group. Clicks, submits and assignments to isOn all end in Set, which lets the group
 * overrule a switch-off before the event fires. Membership follows activity: the toggle registers
 * with its group when enabled and unregisters when disabled, while groupField remembers the group
 * in between.
 */
using Engine.EventSystems;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>An on/off selectable; clicking flips it. In a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    public enum ToggleTransition
    {
        None,
        Fade,
    }

    [Serializable]
    public class ToggleEvent : UnityEvent<bool>
    {
    }

    bool isOnField;
    ToggleGroup? groupField;

    public ToggleTransition toggleTransition { get; set; } = ToggleTransition.Fade;

    /// <summary>The check mark, shown when on.</summary>
    public Graphic? graphic { get; set; }

    /// <summary>Fires with the new value, only when the value really changed.</summary>
    public ToggleEvent onValueChanged { get; set; } = new();

    public ToggleGroup? group
    {
        get => groupField;
        set
        {
            SetToggleGroup(value, true);
            PlayEffect(true);
        }
    }

    public bool isOn
    {
        get => isOnField;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    protected override void OnEnable()
    {
        base.OnEnable();
        SetToggleGroup(groupField, false);
        PlayEffect(true);
    }

    protected override void OnDisable()
    {
        // Leaves the group's list but keeps groupField, since setMemberValue is false, so OnEnable
        // can join the same group again.
        SetToggleGroup(null, false);
        base.OnDisable();
    }

    protected override void Start() => PlayEffect(true);

    void SetToggleGroup(ToggleGroup? newGroup, bool setMemberValue)
    {
        groupField?.UnregisterToggle(this);
        if (setMemberValue)
        {
            groupField = newGroup;
        }
        if (newGroup is not null && IsActive())
        {
            // Registration has to come first, because NotifyToggleOn throws for a toggle that is
            // not in the list.
            newGroup.RegisterToggle(this);
            if (isOnField)
            {
                newGroup.NotifyToggleOn(this);
            }
        }
    }

    void Set(bool value, bool sendCallback)
    {
        var old = isOnField;
        if (old == value)
        {
            return;
        }
        // Stored before the group is asked, so AnyTogglesOn already sees this toggle's new state.
        // When it switches on, the others can then go off without being forced back on.
        isOnField = value;
        var g = groupField;
        if (g is not null && !g.IsDestroyed && g.isActiveAndEnabled && IsActive())
        {
            if (isOnField || (!g.AnyTogglesOn() && !g.allowSwitchOff))
            {
                // The last one on in a group that may not be empty stays on.
                isOnField = true;
                g.NotifyToggleOn(this, sendCallback);
            }
        }
        PlayEffect(toggleTransition == ToggleTransition.None);
        // A switch-off that the group refused has put isOnField back to old, so no event fires.
        // The toggles turned off by the group raise their events before this one.
        if (sendCallback && isOnField != old)
        {
            onValueChanged.Invoke(isOnField);
        }
    }

    void PlayEffect(bool instant)
    {
        if (graphic is null || graphic.IsDestroyed)
        {
            return;
        }
        // Off means alpha 0; the graphic itself is not disabled. The change is instant or takes
        // 0.1.
        graphic.CrossFadeAlpha(isOnField ? 1f : 0f, instant ? 0f : 0.1f, true);
    }

    void InternalToggle()
    {
        if (!IsActive() || !IsInteractable())
        {
            return;
        }
        isOn = !isOn;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left)
        {
            InternalToggle();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => InternalToggle();
}
