using Engine;
using Engine.EventSystems;

namespace Game.Content.Map;

/// <summary>Lets taps reach the map's colliders through the scene's main camera while the map lives.</summary>
public sealed class CameraTaps : MonoBehaviour
{
    /// <summary>Layers that never take a tap (thrown things lying on a button must not hide it).</summary>
    public int ignoredLayers = Physics.IgnoreRaycastLayer;

    [NonSerialized] PhysicsRaycaster? added;

    protected override void Awake()
    {
        if (Camera.main is not { } cam || cam.GetComponent<PhysicsRaycaster>() is not null)
        {
            return;
        }
        added = cam.gameObject.AddComponent<PhysicsRaycaster>();
        added.eventMask = ~ignoredLayers;
    }

    protected override void OnDestroy()
    {
        if (added is { } raycaster && raycaster)
        {
            Destroy(raycaster);
        }
    }
}
