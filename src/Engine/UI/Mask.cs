namespace Engine.UI;

/// <summary>Clips children to this object's graphic (drawn as a rectangle clip) and to hits inside it.</summary>
public class Mask : UIBehaviour, ICanvasRaycastFilter
{
    public bool showMaskGraphic { get; set; } = true;

    public Graphic? graphic => GetComponent<Graphic>();

    public virtual bool MaskEnabled() => IsActive() && graphic is not null;

    public virtual bool IsRaycastLocationValid(Vector2 sp, ICanvasCamera? eventCamera) =>
        !isActiveAndEnabled || RectTransformUtility.RectangleContainsScreenPoint(rectTransform, sp, eventCamera);
}
