using Engine;
using Engine.UI;
using Game.levels.Roles;

namespace Game.levels;

/// <summary>
/// Puts a speech bubble by a character's head on screen: above the head where there is room (and above a
/// neighbour's head it would reach across), under it where not, beside it as a last resort; always wholly
/// inside its area, its tail towards the head.
/// </summary>
public static class BubblePlacement
{
    /// <summary>Space between the bubble and the head, and between the bubble and the area's edge.</summary>
    public const float HeadGap = 36f, EdgeGap = 24f;

    /// <summary>
    /// Places <paramref name="bubble"/> (a centred child of <paramref name="area"/>) by <paramref name="head"/> as
    /// <paramref name="cam"/> shows it; <paramref name="tailLift"/> is the tail's offset from the bubble's lower
    /// edge when above the head (mirrored under it). False when the head is not on screen: the bubble stays.
    /// </summary>
    public static bool Over(RectTransform bubble, RectTransform area, HeadMark head, Camera cam, RectTransform? tail, float tailLift)
    {
        ArgumentNullException.ThrowIfNull(bubble);
        ArgumentNullException.ThrowIfNull(area);
        ArgumentNullException.ThrowIfNull(head);
        ArgumentNullException.ThrowIfNull(cam);
        if (!head || !head.isActiveAndEnabled || head.OnScreen(cam) is not var (c, r))
        {
            return false;
        }
        var ui = area.GetComponentInParent<Canvas>()?.worldCamera;
        var (centre, radius) = ToLocal(area, ui, c, r);
        var bounds = area.rect;
        var size = bubble.rect.size;
        float halfW = size.x * 0.5f, halfH = size.y * 0.5f;
        float minX = bounds.xMin + EdgeGap + halfW, maxX = Math.Max(minX, bounds.xMax - EdgeGap - halfW);
        float minY = bounds.yMin + EdgeGap + halfH, maxY = Math.Max(minY, bounds.yMax - EdgeGap - halfH);
        float x = Math.Clamp(centre.x, minX, maxX);
        float above = centre.y + radius + HeadGap + halfH, below = centre.y - radius - HeadGap - halfH;
        foreach (var other in HeadMark.Active)
        {
            if (other != head && other.OnScreen(cam) is var (oc, or))
            {
                var (otherCentre, otherRadius) = ToLocal(area, ui, oc, or);
                if (Math.Abs(otherCentre.x - x) < halfW + otherRadius && otherCentre.y + otherRadius + HeadGap + halfH > above
                    && otherCentre.y < above + halfH)
                {
                    above = otherCentre.y + otherRadius + HeadGap + halfH;
                }
            }
        }
        int side = 0;
        float y;
        if (above <= maxY)
        {
            y = above;
        }
        else if (below >= minY)
        {
            (y, side) = (below, 1);
        }
        else
        {
            // No room above or below: beside the head, on the side with more room.
            y = centre.y;
            x = centre.x < (bounds.xMin + bounds.xMax) * 0.5f ? centre.x + radius + HeadGap + halfW : centre.x - radius - HeadGap - halfW;
            x = Math.Clamp(x, minX, maxX);
            side = 2;
        }
        bubble.localPosition = new Vector3(x, Math.Clamp(y, minY, maxY), 0f);
        if (tail is not null)
        {
            tail.gameObject.SetActive(side != 2);
            tail.anchorMin = tail.anchorMax = new Vector2(0.5f, side == 1 ? 1f : 0f);
            float reach = Math.Max(0f, halfW - 40f);
            tail.anchoredPosition = new Vector2(Math.Clamp(centre.x - x, -reach, reach), side == 1 ? -tailLift : tailLift);
        }
        return true;
    }

    /// <summary>Puts a tail back under the bubble's middle, as it is drawn at rest.</summary>
    public static void ResetTail(RectTransform? tail, float tailLift)
    {
        if (tail is not null)
        {
            tail.gameObject.SetActive(true);
            tail.anchorMin = tail.anchorMax = new Vector2(0.5f, 0f);
            tail.anchoredPosition = new Vector2(0f, tailLift);
        }
    }

    static (Vector2 centre, float radius) ToLocal(RectTransform area, Camera? ui, Vector2 screen, float radius)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen, ui, out var centre);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen + new Vector2(radius, 0f), ui, out var rim);
        return (centre, (rim - centre).magnitude);
    }
}
