namespace Engine.UI;

/// <summary>Base of UI components: hears when its rect changes size and knows its rect transform.</summary>
public abstract class UIBehaviour : MonoBehaviour
{
    [NonSerialized]
    RectTransform? rectTransformCache;

    public RectTransform rectTransform
    {
        get
        {
            if (rectTransformCache is null || rectTransformCache.IsDestroyed || rectTransformCache != transform)
            {
                rectTransformCache = transform as RectTransform ?? gameObject.AddComponent<RectTransform>();
            }
            return rectTransformCache;
        }
    }

    /// <summary>Active in the hierarchy, enabled, and not destroyed.</summary>
    public virtual bool IsActive() => isActiveAndEnabled && !IsDestroyed;

    /// <summary>Called after this object's rect changed size.</summary>
    protected virtual void OnRectTransformDimensionsChange()
    {
    }

    /// <summary>Called when the canvas above this object may have changed (reparenting).</summary>
    protected internal virtual void OnCanvasHierarchyChanged()
    {
    }

    internal void CallRectTransformDimensionsChange() => OnRectTransformDimensionsChange();
}
