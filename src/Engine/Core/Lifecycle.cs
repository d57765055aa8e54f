/*
 * Carries components from wake-up to destruction and keeps the lists from which the per-frame
 * hooks run. Adding a component, switching a Behaviour, or changing an object's activation or
 * parent leads through Activate to Awaken and Enable, and back through Disable. Enable queues a
 * component in pendingStart, and RunStarts must take it from there before the fixed, normal and
 * late update passes will call it. Destroy requests wait in destroyQueue until FlushDestroyQueue,
 * and Compact later drops dead components from the update lists.
 */
namespace Engine;

/// <summary>
/// Runs the hooks of every component in the order the game relies on: creation and enable on
/// activation, start before the first update, disable and destruction (children first) at the end of
/// the frame of a destroy request.
/// </summary>
public sealed class Lifecycle
{
    readonly World world;
    readonly List<Component> pendingStart = [];
    readonly List<Component> updaters = [];
    readonly List<Component> lateUpdaters = [];
    readonly List<Component> fixedUpdaters = [];
    readonly List<EngineObject> destroyQueue = [];
    /// <summary>
    /// Holds the same objects as destroyQueue for a quick duplicate test. Both are cleared
    /// together, so IsDestroyQueued stays true for an object already destroyed until the flush
    /// ends.
    /// </summary>
    readonly HashSet<EngineObject> destroyQueued = [];
    /// <summary>
    /// Counts destroyed components whether or not they were in an update list.
    /// </summary>
    int removedSinceCompact;

    internal Lifecycle(World world) => this.world = world;

    /// <summary>While positive, new objects become templates (content), not scene objects.</summary>
    internal int TemplateDepth { get; set; }

    /// <summary>
    /// Includes disabled components, and destroyed ones that Compact has not yet swept out.
    /// </summary>
    public int UpdaterCount => updaters.Count;

    /// <summary>Places a newly made object: a root of the active scene, or a template while content builds.</summary>
    internal void Adopt(GameObject go)
    {
        HierarchyChanges.Note();
        if (TemplateDepth > 0)
        {
            // A template joins no scene's roots and stays inactive, so ComponentAdded returns
            // early for it and wakes nothing.
            go.isAsset = true;
            go.activeInHierarchyField = false;
            return;
        }
        var scene = world.Scenes.ActiveSceneData;
        go.sceneData = scene;
        scene.roots.Add(go);
        go.activeInHierarchyField = go.activeSelfField;
    }

    internal void ComponentAdded(Component c)
    {
        HierarchyChanges.Note();
        var go = c.gameObject;
        if (go.isAsset || !go.activeInHierarchyField)
        {
            return;
        }
        Activate(c);
    }

    /// <summary>
    /// Wakes and enables a component on an active object. The awakened and enableCalled flags make
    /// a repeated call do nothing, which Propagate relies on: a component added by a hook is
    /// activated by ComponentAdded and then met again by the loop.
    /// </summary>
    void Activate(Component c)
    {
        if (!c.awakened)
        {
            Awaken(c);
            // Awake may have destroyed the component or switched its object off, and then OnEnable
            // must not run.
            if (c.IsDestroyed || !c.gameObject.activeInHierarchyField)
            {
                return;
            }
        }
        if (c.IsEnabledFlag && !c.enableCalled)
        {
            Enable(c);
        }
    }

    /// <summary>
    /// Runs once per component; the flag is set before the hook so that Awake can toggle its own
    /// component without waking it twice. Joining the update lists here and not in Enable gives one
    /// entry per list, in wake order. A disabled component keeps its place and RunList skips it.
    /// </summary>
    void Awaken(Component c)
    {
        c.awakened = true;
        var mask = HookTable.Of(c);
        if ((mask & HookMask.Update) != 0)
        {
            updaters.Add(c);
        }
        if ((mask & HookMask.LateUpdate) != 0)
        {
            lateUpdaters.Add(c);
        }
        if ((mask & HookMask.FixedUpdate) != 0)
        {
            fixedUpdaters.Add(c);
        }
        if ((mask & HookMask.Awake) != 0)
        {
            Guard(c, static x => x.CallAwake());
        }
    }

    void Enable(Component c)
    {
        c.enableCalled = true;
        if (!c.started && (HookTable.Of(c) & (HookMask.Start | HookMask.Update | HookMask.LateUpdate | HookMask.FixedUpdate)) == 0)
        {
            c.started = true; // nothing waits on its start
        }
        // startQueued prevents a second entry when a component is disabled and enabled again
        // before RunStarts.
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            pendingStart.Add(c);
        }
        if ((HookTable.Of(c) & HookMask.OnEnable) != 0)
        {
            Guard(c, static x => x.CallOnEnable());
        }
        world.Systems.NotifyEnabled(c);
    }

    /// <summary>
    /// Callers test enableCalled first, so each OnDisable answers an earlier Enable. The flag is
    /// cleared before the hook, so an OnDisable that switches its own object off does not come back
    /// here.
    /// </summary>
    void Disable(Component c)
    {
        c.enableCalled = false;
        if ((HookTable.Of(c) & HookMask.OnDisable) != 0)
        {
            Guard(c, static x => x.CallOnDisable());
        }
        world.Systems.NotifyDisabled(c);
    }

    /// <summary>
    /// Logs what a hook throws, so one failing component does not stop the walk over the others.
    /// Flags set before the hook stay set, so an Awake or Start that throws is not tried again.
    /// </summary>
    static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }

    /// <summary>
    /// Expects b.enabled to hold the new value already. On an inactive object no hook runs now;
    /// Propagate activates the component when the object comes on.
    /// </summary>
    internal void EnabledChanged(Behaviour b)
    {
        HierarchyChanges.Note();
        var go = b.gameObject;
        if (go.isAsset || !go.activeInHierarchyField)
        {
            return;
        }
        if (b.enabled)
        {
            Activate(b);
        }
        else if (b.enableCalled)
        {
            Disable(b);
        }
    }

    /// <summary>Brings activeInHierarchy of a subtree in line with its flags, running the hooks.</summary>
    internal void RefreshActivation(GameObject go)
    {
        HierarchyChanges.Note();
        if (go.isAsset)
        {
            return;
        }
        // An object without a parent counts as having an active one, but only while a scene holds
        // it.
        var parentActive = go.transformField.parentField is null || go.transformField.parentField.gameObject.activeInHierarchyField;
        var sceneOk = go.transformField.parentField is not null || go.sceneData is not null;
        Propagate(go, parentActive && sceneOk);
    }

    /// <summary>
    /// An object is active when parentActive and its own flag are both true. When a parent comes
    /// on, a child whose own flag is off therefore ends the walk there, and its subtree stays off.
    /// </summary>
    void Propagate(GameObject go, bool parentActive)
    {
        if (go.IsDestroyed)
        {
            return;
        }
        var now = parentActive && go.activeSelfField;
        if (now == go.activeInHierarchyField)
        {
            if (now)
            {
                // Children that were switched on while this was off may still need waking.
                foreach (var child in go.transformField.children.ToArray())
                {
                    Propagate(child.gameObject, true);
                }
            }
            return;
        }
        // Set before any hook runs, because Activate and ComponentAdded read it.
        go.activeInHierarchyField = now;
        if (now)
        {
            // Index loops: hooks may add components or children while we walk.
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                // Tested anew for each component, since a hook run earlier in this loop may have
                // destroyed this one or switched the object off.
                if (!c.IsDestroyed && go.activeInHierarchyField)
                {
                    Activate(c);
                }
            }
            var kids = go.transformField.children;
            for (int i = 0; i < kids.Count; i++)
            {
                // Reads the flag again and not now: if a hook switched this object off, its
                // children must not come on.
                Propagate(kids[i].gameObject, go.activeInHierarchyField);
            }
        }
        else
        {
            // Switching off goes from the top down: this object's components first, then its
            // children. The loops walk copies because OnDisable may change the lists.
            world.Scheduler.StopAllOn(go);
            foreach (var c in go.components.ToArray())
            {
                if (c.enableCalled && !c.IsDestroyed)
                {
                    Disable(c);
                }
            }
            foreach (var child in go.transformField.children.ToArray())
            {
                Propagate(child.gameObject, false);
            }
        }
    }

    /// <summary>
    /// Moves an object under newParent, or makes it a root when that is null. A scene object is
    /// listed either in its parent's children or in its scene's roots, and sceneData is set only
    /// for a root, so the old link goes before the new one is made.
    /// </summary>
    internal void Reparent(GameObject go, Transform? newParent)
    {
        HierarchyChanges.Note();
        Transform.NoteChange();
        var t = go.transformField;
        if (t.parentField is not null)
        {
            t.parentField.children.Remove(t);
        }
        else
        {
            go.sceneData?.roots.Remove(go);
        }
        t.parentField = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(t);
            SetScene(go, null);
            // A scene object put under a template becomes template content together with its
            // subtree.
            if (newParent.gameObject.isAsset && !go.isAsset)
            {
                MarkAsset(go, true);
            }
        }
        else
        {
            // Read before SetScene clears it. A root stays in its scene, while a former child has
            // no sceneData and goes to the active scene.
            var scene = go.sceneData ?? world.Scenes.ActiveSceneData;
            SetScene(go, null);
            if (!go.isAsset)
            {
                go.sceneData = scene;
                scene.roots.Add(go);
            }
        }
        // Comes last because it reads the new parent's state and may run hooks, which should find
        // the links complete.
        RefreshActivation(go);
    }

    /// <summary>
    /// Links a copied tree into place. Unlike Reparent it removes no old link and runs no hooks, so
    /// the root must not yet be listed under a parent or a scene.
    /// </summary>
    internal void AttachCopy(GameObject root, Transform? parent)
    {
        HierarchyChanges.Note();
        var t = root.transformField;
        if (parent is not null)
        {
            t.parentField = parent;
            parent.children.Add(t);
            root.sceneData = null;
            if (parent.gameObject.isAsset)
            {
                MarkAsset(root, true);
            }
            return;
        }
        var scene = world.Scenes.ActiveSceneData;
        root.sceneData = scene;
        scene.roots.Add(root);
    }

    static void SetScene(GameObject go, SceneData? scene) => go.sceneData = scene;

    static void MarkAsset(GameObject go, bool value)
    {
        go.isAsset = value;
        go.activeInHierarchyField = false;
        foreach (var c in go.transformField.children)
        {
            MarkAsset(c.gameObject, value);
        }
    }

    /// <summary>
    /// Repeated requests for one object become one entry, and the object stays undestroyed until
    /// the flush.
    /// </summary>
    internal void QueueDestroy(EngineObject obj)
    {
        if (destroyQueued.Add(obj))
        {
            destroyQueue.Add(obj);
        }
    }

    public bool IsDestroyQueued(EngineObject obj) => destroyQueued.Contains(obj);

    internal void FlushDestroyQueue()
    {
        // Destroys requested by destruction hooks run in the same flush.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }
        destroyQueue.Clear();
        destroyQueued.Clear();
    }

    internal void DestroyNow(EngineObject obj)
    {
        // A queued object may already be gone, for instance a child whose parent came earlier in
        // the queue.
        if (obj.IsDestroyed)
        {
            return;
        }
        HierarchyChanges.Note();
        switch (obj)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            // Destroying a Transform takes its whole GameObject with it.
            case Transform t:
                DestroyGameObject(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.IsDestroyed = true;
                SystemRegistry.NotifyAssetDestroyed(obj);
                break;
        }
    }

    /// <summary>
    /// OnDisable runs only for a component enabled on an active object, and OnDestroy only for one
    /// that has woken. IsDestroyed is set after both hooks. The update lists keep the entry until
    /// Compact, and RunList skips it by that flag.
    /// </summary>
    void DestroyComponent(Component c)
    {
        if (c.enableCalled && c.gameObject.activeInHierarchyField)
        {
            Disable(c);
        }
        if (c.awakened && (HookTable.Of(c) & HookMask.OnDestroy) != 0)
        {
            Guard(c, static x => x.CallOnDestroy());
        }
        c.IsDestroyed = true;
        c.gameObject.components.Remove(c);
        world.Scheduler.StopAll(c);
        world.Systems.NotifyDestroyed(c);
        removedSinceCompact++;
    }

    /// <summary>
    /// Works in passes over the whole tree: disabling, OnDestroy hooks, unlinking the root,
    /// marking. For a parent with one child the order is child OnDisable, parent OnDisable, child
    /// OnDestroy, parent OnDestroy, and only then does this method mark either as destroyed.
    /// </summary>
    void DestroyGameObject(GameObject go)
    {
        if (go.activeInHierarchyField)
        {
            DisableTree(go);
        }
        DestroyTreeHooks(go);
        var t = go.transformField;
        if (t.parentField is not null)
        {
            t.parentField.children.Remove(t);
        }
        else
        {
            go.sceneData?.roots.Remove(go);
        }
        MarkDestroyed(go);
    }

    /// <summary>
    /// Children go first, the reverse of Propagate. The object's active flag drops only after its
    /// own OnDisable hooks, whereas Propagate clears it before them.
    /// </summary>
    void DisableTree(GameObject go)
    {
        foreach (var child in go.transformField.children.ToArray())
        {
            if (child.gameObject.activeInHierarchyField)
            {
                DisableTree(child.gameObject);
            }
        }
        world.Scheduler.StopAllOn(go);
        foreach (var c in go.components.ToArray())
        {
            if (c.enableCalled)
            {
                Disable(c);
            }
        }
        go.activeInHierarchyField = false;
    }

    static void DestroyTreeHooks(GameObject go)
    {
        foreach (var child in go.transformField.children.ToArray())
        {
            DestroyTreeHooks(child.gameObject);
        }
        foreach (var c in go.components.ToArray())
        {
            if (c.awakened && (HookTable.Of(c) & HookMask.OnDestroy) != 0)
            {
                Guard(c, static x => x.CallOnDestroy());
            }
        }
    }

    /// <summary>
    /// Unlike DestroyComponent, this leaves the components in their object's list and the children
    /// under their parent; the flags mark the tree as dead.
    /// </summary>
    void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        go.activeInHierarchyField = false;
        go.CancelDestroyToken();
        world.Scheduler.StopAllOn(go);
        foreach (var c in go.components)
        {
            c.IsDestroyed = true;
            world.Systems.NotifyDestroyed(c);
            removedSinceCompact++;
        }
        foreach (var child in go.transformField.children)
        {
            MarkDestroyed(child.gameObject);
        }
    }

    /// <summary>
    /// Works in rounds over a copy, because a Start may add to pendingStart: if A's Start enables
    /// B, round one starts A and round two starts B. After 64 rounds the rest waits for the next
    /// call, so Starts that keep enabling new components cannot hang the frame.
    /// </summary>
    internal void RunStarts()
    {
        // Components enabled by a Start of this pass start in the same pass.
        for (int guard = 0; pendingStart.Count > 0 && guard < 64; guard++)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                // Cleared before the tests, so that a component skipped here for being disabled
                // can be queued again by Enable.
                c.startQueued = false;
                if (c.IsDestroyed || c.started)
                {
                    continue;
                }
                if (!c.enableCalled)
                {
                    continue; // starts when next enabled
                }
                // Set before the hook, so a Start that disables and enables its own component does
                // not queue it again.
                c.started = true;
                if ((HookTable.Of(c) & HookMask.Start) != 0)
                {
                    Guard(c, static x => x.CallStart());
                }
            }
        }
    }

    internal void RunFixedUpdates() => RunList(fixedUpdaters, static c => c.CallFixedUpdate());

    internal void RunUpdates() => RunList(updaters, static c => c.CallUpdate());

    internal void RunLateUpdates() => RunList(lateUpdaters, static c => c.CallLateUpdate());

    static void RunList(List<Component> list, Action<Component> hook)
    {
        // Components added during the pass have not started, so they are skipped by the test below.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            // Tested just before each call, since an earlier hook in the same pass may have
            // disabled or destroyed this component.
            if (!c.started || !c.enableCalled || c.IsDestroyed)
            {
                continue;
            }
            try
            {
                hook(c);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    /// <summary>
    /// Waits for 64 destroyed components so that the lists are not scanned on every call. RemoveAll
    /// keeps the order of the rest, and so the update order. It must not run during RunList, which
    /// indexes up to a count taken at the start.
    /// </summary>
    internal void Compact()
    {
        if (removedSinceCompact < 64)
        {
            return;
        }
        removedSinceCompact = 0;
        updaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        fixedUpdaters.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Runs a template-building callback: objects made inside are content, not scene objects.</summary>
    public T BuildTemplate<T>(Func<T> factory)
    {
        // A depth and not a flag, so that after a nested build ends (2 to 1) the outer one still
        // makes templates. The finally block restores it when the factory throws.
        TemplateDepth++;
        try
        {
            return factory();
        }
        finally
        {
            TemplateDepth--;
        }
    }
}
