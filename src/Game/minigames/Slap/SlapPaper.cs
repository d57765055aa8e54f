using Engine;
using Engine.EventSystems;

namespace Game.minigames.Slap;

/// <summary>One paper of the rack: its slap animation, and its collider the boy's tap hits.</summary>
public sealed class SlapPaper : MonoBehaviour, IPointerClickHandler
{
    public int index;
    public Animator? animator;
    public BoxCollider? boxCollider;

    public void Play()
    {
        if (animator)
        {
            animator!.enabled = true;
        }
    }

    public void ActiveCollider(bool on)
    {
        if (boxCollider)
        {
            boxCollider!.enabled = on;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Slap.Instance is not { } level || !level)
        {
            return;
        }
        // One tap per turn: every paper goes quiet before the pick is handed on.
        level.ActivePaperCollider(false);
        level.DoBoySelect(index);
    }
}
