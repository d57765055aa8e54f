/*
 * Builds scene nodes, holds their components and answers searches over them. The constructor fixes
 * the transform first, hands the object to the current world's lifecycle and only then adds the
 * other components, each of which is announced in turn. Activation is split in two: SetActive
 * changes the object's own flag, and the lifecycle is asked to refresh the effective state that
 * searches read. Searches go through the component list, down the transform's children or up its
 * parents, and skip destroyed components. The static finders start from the current world's
 * scenes.
 */
namespace Engine;

/// <summary>A node of the scene graph: a name, a layer, a tag, an activation flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// In order of adding, with the constructor's transform first, so a lookup that several
    /// components match returns the earliest one. It can hold destroyed components, which is why
    /// lookups test IsDestroyed.
    /// </summary>
    internal readonly List<Component> components = new(4);
    internal Transform transformField;
    internal bool activeSelfField = true;
    /// <summary>
    /// The effective state, as opposed to the object's own switch above. It starts false, and this
    /// class only reads it.
    /// </summary>
    internal bool activeInHierarchyField;
    internal SceneData? sceneData;
    internal bool isAsset;
    /// <summary>
    /// Made on the first request for a token, so an object nobody awaits on carries no source.
    /// </summary>
    CancellationTokenSource? destroyCts;
    int layerField;

    public GameObject()
        : this("New Game Object")
    {
    }

    public GameObject(string name, params Type[] components)
    {
        this.name = name;
        Type? transformType = null;
        // The transform type has to be known before anything is built. If several are listed, the
        // last one wins.
        foreach (var t in components)
        {
            if (typeof(Transform).IsAssignableFrom(t))
            {
                transformType = t;
            }
        }
        transformField = transformType is null || transformType == typeof(Transform)
            ? new Transform()
            : (Transform)Cloner.Construct(transformType);
        // Owner and list entry are set before Adopt, so the lifecycle receives an object that
        // already has its transform. The remaining components wait until after Adopt, so
        // ComponentAdded concerns an object the world already holds.
        transformField.gameObject = this;
        this.components.Add(transformField);
        World.Current.Lifecycle.Adopt(this);
        foreach (var t in components)
        {
            // Transform types were settled above; passing them on could replace the transform just
            // chosen.
            if (!typeof(Transform).IsAssignableFrom(t))
            {
                AddComponent(t);
            }
        }
    }

    public Transform transform => transformField;

    public GameObject gameObject => this;

    public int layer
    {
        get => layerField;
        // Out-of-range values are clamped, not refused: 40 becomes 31 and -1 becomes 0.
        set => layerField = Math.Clamp(value, 0, 31);
    }

    public string tag { get; set; } = "Untagged";

    public bool activeSelf => activeSelfField;

    public bool activeInHierarchy => activeInHierarchyField;

    /// <summary>A template made by content code: lives in no scene and gets no hooks.</summary>
    public bool IsTemplate => isAsset;

    /// <summary>
    /// Taken from the root, so a child reports the scene of the tree it is in now, whatever its own
    /// sceneData holds.
    /// </summary>
    public Scene scene => new(transformField.root.gameObject.sceneData);

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (GuardDestroyed(nameof(SetActive)) || activeSelfField == value)
        {
            return;
        }
        // Set before the refresh, which gets only the object and must read the new flag. Under an
        // inactive parent the flag still changes, though the object may stay inactive in the
        // hierarchy.
        activeSelfField = value;
        World.Current.Lifecycle.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        // Returns null despite the non-null return type, after logging a warning, so callers that
        // may hold a destroyed object must check.
        if (GuardDestroyed(nameof(AddComponent)))
        {
            return null!;
        }
        if (typeof(Transform).IsAssignableFrom(type))
        {
            // An object has one transform. A request its present transform already satisfies
            // returns that one, so asking for plain Transform never replaces anything; another
            // transform type swaps it.
            if (type.IsInstanceOfType(transformField))
            {
                return transformField;
            }
            return Transform.Replace(this, type);
        }
        // A non-public parameterless constructor is accepted. A type that is no Component fails at
        // the cast, before the list is touched.
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        // Owner and list entry come before ComponentAdded, so any hook run from there can use
        // gameObject and find this component among its siblings.
        c.gameObject = this;
        components.Add(c);
        World.Current.Lifecycle.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            // T is only constrained to a class, so an interface works too and matches whichever
            // component implements it.
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        // The result is a copy, so a caller may add components while walking it.
        return [.. list];
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive start object ends the search, except for a template, which is searched
        // regardless.
        if (!includeInactive && !activeInHierarchyField && !isAsset)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        // Depth first: for A with children B and D, where B has child C, the order is A, B, C, D.
        // The first match ends the walk.
        foreach (var child in transformField.children)
        {
            if (!includeInactive && !child.gameObject.activeSelfField)
            {
                continue;
            }
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Tests the object's own switch and not its state in the hierarchy, so an object switched
        // on below an inactive ancestor is still collected. A switched-off object drops its whole
        // subtree.
        if (!includeInactive && !activeSelfField)
        {
            return;
        }
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        foreach (var child in transformField.children)
        {
            child.gameObject.CollectInChildren(list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transformField; t is not null; t = t.parent)
        {
            // Skips this level but keeps climbing, because an inactive object can have active
            // ancestors: a switched-off button still finds a component on its active panel. The
            // search starts at the object itself.
            if (!includeInactive && !t.gameObject.activeInHierarchyField && !isAsset)
            {
                continue;
            }
            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = transformField; t is not null; t = t.parent)
        {
            if (includeInactive || t.gameObject.activeInHierarchyField)
            {
                // Nearest first: the object's own components, then its parent's, and so on up to
                // the root.
                list.AddRange(t.gameObject.GetComponents<T>());
            }
        }
        return [.. list];
    }

    /// <summary>A token cancelled when this object is destroyed, for awaited delays bound to its life.</summary>
    public CancellationToken GetCancellationTokenOnDestroy()
    {
        // An already cancelled token makes late callers stop at once, where a new source would be
        // created after the moment of cancelling had passed.
        if (IsDestroyed)
        {
            return new CancellationToken(true);
        }
        destroyCts ??= new CancellationTokenSource();
        return destroyCts.Token;
    }

    internal void CancelDestroyToken()
    {
        if (destroyCts is not null)
        {
            try
            {
                // Runs the registered callbacks right here. Their exceptions arrive together as an
                // AggregateException, which is logged so that one bad callback does not break off
                // the destruction.
                destroyCts.Cancel();
            }
            catch (AggregateException ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    /// <summary>The active object at a "/"-path from the scene roots, or by name anywhere.</summary>
    public static GameObject? Find(string name)
    {
        // A slash anywhere selects the path search. "/World/Door" is trimmed to "World/Door", the
        // slash is at 5, the root name is "World" and "Door" is left for Transform.Find.
        if (name.Contains('/', StringComparison.Ordinal))
        {
            var trimmed = name.TrimStart('/');
            var slash = trimmed.IndexOf('/', StringComparison.Ordinal);
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var root in World.Current.Scenes.AllRoots())
            {
                // Roots may share a name, so a root without the rest of the path does not end the
                // search; the next one is tried.
                if (root.name == rootName && root.activeInHierarchyField)
                {
                    var t = slash < 0 ? root.transformField : root.transformField.Find(trimmed[(slash + 1)..]);
                    // Checked again because an active root says nothing about the object found
                    // below it.
                    if (t is not null && t.gameObject.activeInHierarchyField)
                    {
                        return t.gameObject;
                    }
                }
            }
            return null;
        }
        foreach (var go in World.Current.Scenes.AllObjects(false))
        {
            // Names need not be unique: the first match in the order of AllObjects is returned.
            if (go.name == name)
            {
                return go;
            }
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in World.Current.Scenes.AllObjects(false))
        {
            // The match is exact and by case, and null means no object from AllObjects(false)
            // carries the tag.
            if (go.tag == tag)
            {
                return go;
            }
        }
        return null;
    }

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in World.Current.Scenes.AllObjects(false))
        {
            if (go.tag == tag)
            {
                list.Add(go);
            }
        }
        return [.. list];
    }

    /// <summary>Makes a primitive-free empty child under a parent, the common content idiom.</summary>
    public static GameObject Create(string name, Transform? parent)
    {
        var go = new GameObject(name);
        // The world adopts the object without a parent first and it is moved afterwards; a null
        // parent leaves it where it was made.
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        return go;
    }
}
