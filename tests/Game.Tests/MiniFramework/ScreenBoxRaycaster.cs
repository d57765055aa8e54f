using Engine;
using Engine.EventSystems;

namespace Game.Tests.MiniFramework;

/// <summary>A screen rectangle that <see cref="ScreenBoxRaycaster"/> hits; deeper boxes are in front.</summary>
public sealed class ScreenBox : MonoBehaviour
{
    public Rect screenRect;
    public int depth;
}

/// <summary>Hits the active screen boxes below it, standing in for a canvas's raycaster.</summary>
public sealed class ScreenBoxRaycaster : BaseRaycaster
{
    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        foreach (var box in GetComponentsInChildren<ScreenBox>())
        {
            if (box.screenRect.Contains(eventData.position))
            {
                resultAppendList.Add(new RaycastResult
                {
                    gameObject = box.gameObject,
                    module = this,
                    depth = box.depth,
                    screenPosition = eventData.position,
                    index = resultAppendList.Count,
                });
            }
        }
    }

    /// <summary>A box at (x, y, w, h) in screen pixels under the parent.</summary>
    public static GameObject Box(string name, Transform parent, float x, float y, float w, float h, int depth = 0)
    {
        var go = GameObject.Create(name, parent);
        var box = go.AddComponent<ScreenBox>();
        box.screenRect = new Rect(x, y, w, h);
        box.depth = depth;
        return go;
    }
}
