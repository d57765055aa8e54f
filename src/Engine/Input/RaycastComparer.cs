namespace Engine.EventSystems;

/// <summary>
/// Front-most hit first: raycaster priority (canvases by sort order, ahead of world raycasters),
/// the camera depth of world raycasters on different cameras,
/// then the hit's sorting order, draw depth within one canvas tree, distance, and the raycaster's own order.
/// </summary>
internal sealed class RaycastComparer : IComparer<RaycastResult>
{
    public static readonly RaycastComparer Instance = new();

    public int Compare(RaycastResult lhs, RaycastResult rhs)
    {
        var lm = lhs.module!;
        var rm = rhs.module!;
        if (lm != rm)
        {
            if (lm.sortOrderPriority != rm.sortOrderPriority)
            {
                return rm.sortOrderPriority.CompareTo(lm.sortOrderPriority);
            }
            if (lm.renderOrderPriority != rm.renderOrderPriority)
            {
                return rm.renderOrderPriority.CompareTo(lm.renderOrderPriority);
            }
            var lc = lm.eventCamera;
            var rc = rm.eventCamera;
            if (lc is not null && rc is not null && lc != rc && lm.eventCameraDepth != rm.eventCameraDepth)
            {
                return rm.eventCameraDepth.CompareTo(lm.eventCameraDepth);
            }
        }
        if (lhs.sortingLayer != rhs.sortingLayer)
        {
            return rhs.sortingLayer.CompareTo(lhs.sortingLayer);
        }
        if (lhs.sortingOrder != rhs.sortingOrder)
        {
            return rhs.sortingOrder.CompareTo(lhs.sortingOrder);
        }
        if (lhs.depth != rhs.depth && lm.rootRaycaster == rm.rootRaycaster)
        {
            return rhs.depth.CompareTo(lhs.depth);
        }
        if (lhs.distance != rhs.distance)
        {
            return lhs.distance.CompareTo(rhs.distance);
        }
        return lhs.index.CompareTo(rhs.index);
    }
}
