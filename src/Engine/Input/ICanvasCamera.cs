namespace Engine.UI;

/// <summary>What the UI needs from a camera: a canvas placed in front of it and screen projection.</summary>
public interface ICanvasCamera
{
    Transform transform { get; }

    bool orthographic { get; }

    float orthographicSize { get; }

    float fieldOfView { get; }

    Vector3 WorldToScreenPoint(Vector3 position);

    Ray ScreenPointToRay(Vector3 position);
}
