using Engine;

namespace Game.MiniFramework.Extends;

// Bringing one item into view, at once or with a linear glide.
public sealed partial class LoopLayoutGrid
{
    [NonSerialized]
    float tweenTime;

    [NonSerialized]
    float deltaTweenTime;

    [NonSerialized]
    Vector2 startPos;

    [NonSerialized]
    Vector2 targetPos;

    [NonSerialized]
    Action? tweenOverCall;

    /// <summary>
    /// Moves the content so the item's cell is centred in the visible area, held at the content's edges.
    /// A positive time glides there linearly and then calls back; otherwise the content jumps, without the callback.
    /// </summary>
    public void GoToCell(int cellId, float tweenTime, Action? tweenOverCall)
    {
        // Before the first build there is no grid to find the cell in.
        if (cachTrs is null || cellId < 0 || cellId >= totalCount)
        {
            return;
        }
        this.tweenOverCall = tweenOverCall;

        int logicalRow;
        int logicalCol;
        if (isHorizontalRank)
        {
            logicalRow = cellId / cols;
            logicalCol = cellId % cols;
        }
        else
        {
            logicalCol = cellId / rows;
            logicalRow = cellId % rows;
        }
        var c = isStartLeft ? logicalCol : cols - 1 - logicalCol;
        var r = isStartUp ? rows - 1 - logicalRow : logicalRow;

        var current = cachTrs.anchoredPosition;
        var target = current;
        var axis = match == Match.Width ? 0 : 1;
        var line = axis == 0 ? c : r;
        var pivot = cachTrs.pivot[axis];
        var length = cachTrs.rect.size[axis];
        var visible = visualAreaSize[axis];
        var ax0 = cachTrs.anchorMin[axis];
        var ax1 = cachTrs.anchorMax[axis];
        var t = (pivot - 0.5f) * length - (pivotOffset[axis] + size[axis] * line);
        var highest = -0.5f * visible + pivot * length;
        var lowest = 0.5f * visible + (pivot - 1f) * length;
        if (t > highest)
        {
            t = highest;
        }
        else if (t < lowest)
        {
            t = lowest;
        }
        t += (0.5f - pivot) * (ax1 - ax0) * visible;
        t += cellSize[axis] * (0.5f - (ax0 + ax1) / 2f);
        target[axis] = t;

        if (tweenTime <= 0f)
        {
            this.tweenTime = 0f;
            deltaTweenTime = 0f;
            cachTrs.anchoredPosition = target;
            Reset();
            return;
        }
        this.tweenTime = tweenTime;
        deltaTweenTime = tweenTime;
        startPos = current;
        targetPos = target;
        repaint = true;
    }

    /// <summary>One frame of the glide; true on the frame it ends.</summary>
    bool Glide()
    {
        if (deltaTweenTime <= 0f)
        {
            return false;
        }
        deltaTweenTime -= Time.deltaTime;
        var k = Mathf.Clamp01(deltaTweenTime / tweenTime);
        cachTrs!.anchoredPosition = targetPos + (startPos - targetPos) * k;
        // Frame times that add up exactly to the glide time end it too.
        return deltaTweenTime <= 0f;
    }

    void EndGlide()
    {
        var call = tweenOverCall;
        tweenOverCall = null;
        call?.Invoke();
    }
}
