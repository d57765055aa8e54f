/*
 * Casts a ray from the Camera on its own object through the pointer and appends the nearest
 * collider hit to the event system's list, adding nothing when the camera is missing or inactive
 * or the ray misses.
 */
using Engine;
using Engine.EventSystems;

namespace Game.Content.Showcase;

/// <summary>Lets the pointer hit the showcase's colliders through its camera (the nearest hit only).</summary>
public sealed class ShowcaseRaycaster : BaseRaycaster
{
    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var camera = GetComponent<Camera>();
        if (camera is null || !camera.isActiveAndEnabled)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(eventData.position);
        // The far clip plane caps the ray, so colliders beyond the drawn range are not hit.
        if (Physics.Raycast(ray, out var hit, camera.farClipPlane))
        {
            resultAppendList.Add(new RaycastResult
            {
                gameObject = hit.collider.gameObject,
                module = this,
                distance = hit.distance,
                worldPosition = hit.point,
                worldNormal = hit.normal,
                screenPosition = eventData.position,
            });
        }
    }
}
