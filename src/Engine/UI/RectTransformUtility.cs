/*
 * Casts a ray through a screen point onto a rect's plane, then carries the hit into the rect's
 * local space, where the containment test compares it with the padded edges. The opposite
 * direction projects a rect's world corners to the screen and takes their bounds. A separate
 * helper mirrors a rect's layout along one axis, with its descendants on request.
 */
namespace Engine.UI;

/// <summary>
/// Conversions between screen points (window pixels, origin bottom left) and rect or world points.
/// A null camera means an overlay canvas, where world units are screen pixels.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>
    /// Scratch space that each ScreenRect call overwrites, so two calls must not run at the same
    /// time.
    /// </summary>
    static readonly Vector3[] corners = new Vector3[4];

    public static Ray ScreenPointToRay(ICanvasCamera? cam, Vector2 screenPos) =>
        cam is not null
            ? cam.ScreenPointToRay(new Vector3(screenPos.x, screenPos.y, 0f))
            : new Ray(new Vector3(screenPos.x, screenPos.y, -100f), Vector3.forward);

    public static Vector2 WorldToScreenPoint(ICanvasCamera? cam, Vector3 worldPoint)
    {
        if (cam is null)
        {
            return new Vector2(worldPoint.x, worldPoint.y);
        }
        var s = cam.WorldToScreenPoint(worldPoint);
        return new Vector2(s.x, s.y);
    }

    /// <summary>Where a screen point's ray meets the plane of a rect, in world space.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, ICanvasCamera? cam, out Vector3 worldPoint)
    {
        // A false return leaves zero here, which is also a possible hit, so callers must check the
        // result.
        worldPoint = Vector3.zero;
        var ray = ScreenPointToRay(cam, screenPoint);
        var plane = new Plane(rect.rotation * Vector3.back, rect.position);
        var denom = Vector3.Dot(ray.direction, plane.normal);
        // A rect seen edge-on has no single meeting point, and dividing by a denominator this
        // small would blow up.
        if (MathF.Abs(denom) < 1e-8f)
        {
            return false;
        }
        // For an unrotated overlay rect at z 0 the ray starts at z -100, so enter comes out as
        // 100.
        var enter = -(Vector3.Dot(ray.origin, plane.normal) + plane.distance) / denom;
        // Behind a camera is a miss, but an overlay rect nearer than z -100 gives a negative enter
        // and must still be hit.
        if (cam is not null && enter < 0f)
        {
            return false;
        }
        worldPoint = ray.GetPoint(enter);
        return true;
    }

    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, ICanvasCamera? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world))
        {
            return false;
        }
        var l = rect.InverseTransformPoint(world);
        localPoint = new Vector2(l.x, l.y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        RectangleContainsScreenPoint(rect, screenPoint, null);

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, ICanvasCamera? cam) =>
        RectangleContainsScreenPoint(rect, screenPoint, cam, Vector4.zero);

    /// <summary>Hit test with padding (left, bottom, right, top) taken off the rect.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, ICanvasCamera? cam, Vector4 offset)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var p))
        {
            return false;
        }
        var r = rect.rect;
        // Points exactly on an edge count as inside; a negative offset widens the hit area.
        return p.x >= r.xMin + offset.x && p.x <= r.xMax - offset.z && p.y >= r.yMin + offset.y && p.y <= r.yMax - offset.w;
    }

    /// <summary>The screen rectangle covered by a rect transform (the bounds of its corners).</summary>
    public static Rect ScreenRect(RectTransform rect, ICanvasCamera? cam)
    {
        rect.GetWorldCorners(corners);
        // Inverted extremes let the first corner replace both; a rotated rect yields its upright
        // bounding box.
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var s = WorldToScreenPoint(cam, corners[i]);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }

    public static Vector2 PixelAdjustPoint(Vector2 point, Transform elementTransform, Canvas canvas) => point;

    public static void FlipLayoutOnAxis(RectTransform rect, int axis, bool keepPositioning, bool recursive)
    {
        if (recursive)
        {
            for (int i = 0; i < rect.childCount; i++)
            {
                if (rect.GetChild(i) is RectTransform c)
                {
                    // Children pass false for keepPositioning, so they are mirrored fully even
                    // when the top rect keeps its anchors and anchored position.
                    FlipLayoutOnAxis(c, axis, false, true);
                }
            }
        }
        var pivot = rect.pivot;
        pivot[axis] = 1f - pivot[axis];
        rect.pivot = pivot;
        if (keepPositioning)
        {
            return;
        }
        var ap = rect.anchoredPosition;
        ap[axis] = -ap[axis];
        rect.anchoredPosition = ap;
        // Mirroring also swaps the two anchors so min stays below max: 0.2 and 0.5 become 0.5 and
        // 0.8.
        var aMin = rect.anchorMin;
        var aMax = rect.anchorMax;
        (aMin[axis], aMax[axis]) = (1f - aMax[axis], 1f - aMin[axis]);
        rect.anchorMin = aMin;
        rect.anchorMax = aMax;
    }
}
