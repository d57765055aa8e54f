/*
 * Turns a left click or a submit into onClick and, for a submit, which has no pointer press to
 * show, plays the pressed look for one fade time.
 */
using Engine.EventSystems;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>A selectable that fires onClick when clicked (or submitted) while interactable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    [Serializable]
    public class ButtonClickedEvent : UnityEvent
    {
    }

    public ButtonClickedEvent onClick { get; set; } = new();

    void Press()
    {
        if (!IsActive() || !IsInteractable())
        {
            return;
        }
        onClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left)
        {
            return;
        }
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        // Checked again because an onClick listener may have disabled or hidden the button.
        if (!IsActive() || !IsInteractable())
        {
            return;
        }
        DoStateTransition(SelectionState.Pressed, true);
        StartCoroutine(FinishSubmit());
    }

    System.Collections.IEnumerator FinishSubmit()
    {
        // Unscaled time, so the pressed look also ends while the game is paused; a duration of 0
        // skips the wait.
        var end = Time.unscaledTime + colors.fadeDuration;
        while (Time.unscaledTime < end)
        {
            yield return null;
        }
        DoStateTransition(currentSelectionState, false);
    }
}
