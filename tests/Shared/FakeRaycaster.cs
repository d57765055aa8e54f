using Engine.EventSystems;

namespace Engine.Tests.Input;

/// <summary>A screen rectangle a <see cref="FakeRaycaster"/> hits; deeper targets are in front.</summary>
public sealed class FakeTarget : MonoBehaviour
{
    public Rect screenRect;
    public int depth;
    public float distance;

    /// <summary>A target at (x, y, w, h) in screen pixels under <paramref name="parent"/>.</summary>
    public static GameObject Create(string name, Transform parent, float x, float y, float w, float h, int depth = 0)
    {
        var go = GameObject.Create(name, parent);
        var t = go.AddComponent<FakeTarget>();
        t.screenRect = new Rect(x, y, w, h);
        t.depth = depth;
        return go;
    }
}

/// <summary>Hits every active <see cref="FakeTarget"/> under it; stands in for a canvas or a world raycaster.</summary>
public sealed class FakeRaycaster : BaseRaycaster
{
    public int priority = int.MinValue;

    public override int sortOrderPriority => priority;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        foreach (var t in GetComponentsInChildren<FakeTarget>())
        {
            if (t.screenRect.Contains(eventData.position))
            {
                resultAppendList.Add(new RaycastResult
                {
                    gameObject = t.gameObject,
                    module = this,
                    depth = t.depth,
                    distance = t.distance,
                    screenPosition = eventData.position,
                    index = resultAppendList.Count,
                });
            }
        }
    }
}
