using Engine;

namespace Game.MiniFramework.Resources;

/// <summary>The current scene's pool of inactive objects, first in first out per name.</summary>
public sealed class ResourcesPool : MonoBehaviour
{
    static ResourcesPool? _ins;

    // Made with the component so a pool made any other way still works.
    readonly Dictionary<string, Queue<Transform>> res = [];

    static ResourcesPool() => World.RegisterStaticReset(static () => _ins = null);

    public static ResourcesPool Ins
    {
        get
        {
            if (!_ins)
            {
                _ins = new GameObject("ResourcesPool").AddComponent<ResourcesPool>();
            }
            return _ins!;
        }
    }

    /// <summary>
    /// The oldest pooled object of the name, still inactive and under the pool; else a fresh copy of
    /// the template of that name at the scene root, named exactly the name. Null when there is none.
    /// </summary>
    public Transform? Get(string name)
    {
        if (res.TryGetValue(name, out var queue) && queue.Count > 0)
        {
            return queue.Dequeue();
        }
        var template = Engine.Resources.Load<Transform>(name);
        if (template is null)
        {
            return null;
        }
        var copy = Instantiate(template);
        copy.gameObject.name = name;
        return copy;
    }

    /// <summary>Files an object under its current name: deactivated, under the pool, last in its queue.</summary>
    public void Recovery(Transform trs)
    {
        var key = trs.gameObject.name;
        if (!res.TryGetValue(key, out var queue))
        {
            queue = new Queue<Transform>();
            res[key] = queue;
        }
        trs.gameObject.SetActive(false);
        trs.SetParent(transform, true);
        queue.Enqueue(trs);
    }
}
