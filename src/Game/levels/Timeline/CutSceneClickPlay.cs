using Engine;
using Engine.EventSystems;

namespace Game.levels.Timeline;

/// <summary>The tap area over a paused cut-scene: a click lets the target player's sequence run on.</summary>
public sealed class CutSceneClickPlay : MonoBehaviour, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public PlayableDirector? targetPlayer;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (targetPlayer is not null && targetPlayer && targetPlayer.playableGraph.IsValid())
        {
            targetPlayer.playableGraph.GetRootPlayable(0).SetSpeed(1);
        }
    }

    // Taken so a drag over the area does not reach what lies beneath.
    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }
}
