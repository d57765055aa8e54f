/*
 * Shrinks the object's rect by its padding and lets a screen point through only when its local
 * position falls inside the result.
 */
namespace Engine.UI;

/// <summary>Clips children to this rectangle, for drawing and for hits.</summary>
public class RectMask2D : UIBehaviour, ICanvasRaycastFilter
{
    public Vector4 padding { get; set; }

    public Vector2Int softness { get; set; }

    /// <summary>
    /// Padding x, y, z, w trims left, bottom, right, top: x from -50 to 50 with padding.x 10
    /// becomes -40 to 50.
    /// </summary>
    public Rect canvasRect
    {
        get
        {
            var r = rectTransform.rect;
            return Rect.MinMaxRect(r.xMin + padding.x, r.yMin + padding.y, r.xMax - padding.z, r.yMax - padding.w);
        }
    }

    public virtual bool IsRaycastLocationValid(Vector2 sp, ICanvasCamera? eventCamera)
    {
        if (!isActiveAndEnabled)
        {
            return true;
        }
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, sp, eventCamera, out var local))
        {
            return false;
        }
        return canvasRect.Contains(local);
    }
}
