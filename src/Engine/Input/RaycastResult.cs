namespace Engine.EventSystems;

/// <summary>One hit of a raycaster: the object, where, and how it sorts against other hits.</summary>
public struct RaycastResult
{
    GameObject? gameObjectField;

    public GameObject? gameObject
    {
        readonly get => gameObjectField;
        set => gameObjectField = value;
    }

    /// <summary>The raycaster that found the hit.</summary>
    public BaseRaycaster? module;

    /// <summary>Distance from the eye (world raycasts) or the camera (UI); 0 for overlay canvases.</summary>
    public float distance;

    /// <summary>Order of the hit within its raycaster's results.</summary>
    public float index;

    /// <summary>Draw depth inside the canvas: a higher depth is drawn later, in front.</summary>
    public int depth;

    public int sortingLayer;

    public int sortingOrder;

    public Vector3 worldPosition;

    public Vector3 worldNormal;

    public Vector2 screenPosition;

    public int displayIndex;

    public readonly bool isValid => module is not null && gameObjectField is not null && !gameObjectField.IsDestroyed;

    public void Clear() => this = default;

    public override readonly string ToString() =>
        isValid ? $"Name: {gameObjectField!.name}, module: {module!.name}, distance: {distance}, depth: {depth}, sortingOrder: {sortingOrder}" : "";
}
