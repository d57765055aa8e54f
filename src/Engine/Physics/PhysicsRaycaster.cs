namespace Engine.EventSystems;

/// <summary>
/// Lets the event system hit 3D colliders through the camera on the same object: a ray through
/// the pointer, against the camera's culling mask and <see cref="eventMask"/>, nearest first.
/// </summary>
public class PhysicsRaycaster : BaseRaycaster
{
    readonly List<RaycastHit> hits = [];

    /// <summary>Layers the raycast considers, on top of the camera's culling mask.</summary>
    public LayerMask eventMask { get; set; } = -1;

    /// <summary>How many hits to report; 0 reports all.</summary>
    public int maxRayIntersections { get; set; }

    public Camera? camera => GetComponent<Camera>();

    public override Engine.UI.ICanvasCamera? eventCamera => camera;

    public override float eventCameraDepth => camera?.depth ?? 0f;

    public int finalEventMask => camera is { } cam ? cam.cullingMask & eventMask : -1;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        var cam = camera;
        if (cam is null || !cam.isActiveAndEnabled)
        {
            return;
        }
        var screen = eventData.position;
        if (!cam.pixelRect.Contains(screen))
        {
            return;
        }
        var ray = cam.ScreenPointToRay(new Vector3(screen.x, screen.y, 0f));
        var distance = cam.farClipPlane - cam.nearClipPlane;
        PhysicsSystem.Current.RaycastAll(ray, distance, finalEventMask, QueryTriggerInteraction.UseGlobal, hits);
        var n = maxRayIntersections > 0 ? Math.Min(maxRayIntersections, hits.Count) : hits.Count;
        for (var i = 0; i < n; i++)
        {
            var h = hits[i];
            resultAppendList.Add(new RaycastResult
            {
                gameObject = h.collider.gameObject,
                module = this,
                distance = h.distance,
                worldPosition = h.point,
                worldNormal = h.normal,
                screenPosition = screen,
                index = resultAppendList.Count,
            });
        }
    }

    public override string ToString() =>
        $"Name: {name}\neventCamera: {camera?.name ?? "none"}\nsortOrderPriority: {sortOrderPriority}\nrenderOrderPriority: {renderOrderPriority}";
}
