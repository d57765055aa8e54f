using Engine;
using Engine.EventSystems;

namespace Game.Content.Map;

/// <summary>Lets taps reach the map's colliders through the scene's main camera while the map lives.</summary>
public sealed class MapClicks : MonoBehaviour
{
    [NonSerialized] PhysicsRaycaster? added;

    protected override void Awake()
    {
        if (Camera.main is { } cam && cam.GetComponent<PhysicsRaycaster>() is null)
        {
            added = cam.gameObject.AddComponent<PhysicsRaycaster>();
        }
    }

    protected override void OnDestroy()
    {
        if (added is { } raycaster && raycaster)
        {
            Destroy(raycaster);
        }
    }
}
