using Engine.UI;

namespace Engine.EventSystems;

/// <summary>
/// Finds what lies under a screen point for the event system. A canvas's graphic raycaster and a
/// camera's physics raycaster derive from this; every enabled one is asked on each pointer record.
/// </summary>
public abstract class BaseRaycaster : MonoBehaviour
{
    /// <summary>Making any raycaster switches pointer input on for the world.</summary>
    protected BaseRaycaster() => PointerInputModule.Ensure(World.CurrentOrNull);

    /// <summary>Appends this raycaster's hits under eventData.position, in any order.</summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

    /// <summary>The camera this raycaster sees through; null for overlay canvases (screen pixels are world units).</summary>
    public virtual ICanvasCamera? eventCamera => null;

    /// <summary>Among raycasters of different cameras, the deeper camera (drawn later) sorts first.</summary>
    public virtual float eventCameraDepth => 0f;

    /// <summary>Higher sorts first across raycasters: canvases use their sort order, world raycasters the lowest value.</summary>
    public virtual int sortOrderPriority => int.MinValue;

    /// <summary>Tie-break after sortOrderPriority: higher sorts first.</summary>
    public virtual int renderOrderPriority => int.MinValue;

    /// <summary>The outermost raycaster above this one (nested canvases compare draw depth only within one root).</summary>
    public BaseRaycaster rootRaycaster
    {
        get
        {
            BaseRaycaster root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
            {
                var r = t.gameObject.GetComponent<BaseRaycaster>();
                if (r is not null)
                {
                    root = r;
                }
            }
            return root;
        }
    }

    public override string ToString() => $"Name: {name}\neventCamera: {eventCamera?.ToString() ?? "none"}\nsortOrderPriority: {sortOrderPriority}\nrenderOrderPriority: {renderOrderPriority}";
}
