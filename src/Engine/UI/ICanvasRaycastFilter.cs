namespace Engine.UI;

/// <summary>A component that can veto a pointer hit on itself or its children.</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 sp, ICanvasCamera? eventCamera);
}
