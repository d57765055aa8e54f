/*
 * Turns the input records of a frame into events on game objects. Run drains the sources, updates
 * the polled button state, picks the current event system and passes each pointer record to
 * Process, which hit tests its position and calls Hover, Press, Drag and Release in an order that
 * depends on the record's kind. These steps share one PointerEventData that lives across frames
 * and carries the press, drag and hover state from one record to the next. The selected object
 * reads the keyboard last. Component callbacks keep the lists of raycasters and event systems up
 * to date, and Current makes an event system when none exists.
 */
namespace Engine.EventSystems;

/// <summary>
/// The world's pointer and keyboard handling, run in the input phase: takes the hosts' records,
/// hit tests every raycaster and delivers enter/exit, down, up, click, drag and drop, then lets the
/// selected object read the keyboard.
/// </summary>
public sealed partial class PointerInputModule : IEngineSystem, IComponentObserver
{
    /// <summary>
    /// Measured from the previous press on the same object, so a run of quick presses keeps
    /// counting up past two.
    /// </summary>
    const float DoubleClickSeconds = 0.3f;

    readonly List<BaseRaycaster> raycasters = [];
    /// <summary>
    /// Holds the enabled event systems; the first one is current.
    /// </summary>
    readonly List<EventSystem> eventSystems = [];
    /// <summary>
    /// Also keeps systems that were enabled once and are now disabled. Comparing it with
    /// eventSystems tells "switched off by the game" from "none exists".
    /// </summary>
    readonly List<EventSystem> aliveEventSystems = [];
    readonly List<IPointerSource> pointerSources = [];
    readonly List<IKeyboardSource> keyboardSources = [];
    readonly List<PointerRecord> records = [];
    readonly List<RaycastResult> hits = [];
    readonly List<BaseRaycaster> raycasterScratch = [];
    /// <summary>
    /// Buffers for SortStably that grow and are then reused, so sorting hits doesn't allocate on
    /// each pointer record.
    /// </summary>
    RaycastResult[] sortKeys = [];
    int[] sortMap = [];
    /// <summary>
    /// The event system made by MakeAutomatic, remembered so that it can be removed when the game
    /// enables one of its own.
    /// </summary>
    EventSystem? automatic;
    /// <summary>
    /// False until the first record is processed. Until then there is no earlier position to
    /// measure a delta from or to hover at.
    /// </summary>
    bool hasPosition;
    bool pressed;

    /// <summary>
    /// Written by EventSystem.SetSelectedGameObject. It may still refer to a destroyed object, so
    /// read it through currentSelectedGameObject, which filters that out.
    /// </summary>
    internal GameObject? selected;
    /// <summary>
    /// True while select and deselect events are being sent; a handler that tries to change the
    /// selection meanwhile is refused with an error.
    /// </summary>
    internal bool selecting;
    internal PointerEventData? pointer;
    internal readonly List<KeyboardRecord> keys = [];

    PointerInputModule()
    {
        pointerSources.Add(Pointer);
        keyboardSources.Add(Keyboard);
    }

    /// <summary>The queue hosts feed with pointer records (the window's mouse, the test host's taps).</summary>
    public PointerQueue Pointer { get; } = new();

    /// <summary>The queue hosts feed with typed characters, backspace and enter.</summary>
    public KeyboardQueue Keyboard { get; } = new();

    /// <summary>Every enabled raycaster, in the order they were enabled.</summary>
    public IReadOnlyList<BaseRaycaster> Raycasters => raycasters;

    /// <summary>
    /// Hit test again on frames without pointer records, so enter and exit follow things that move
    /// under a still mouse. The headless host turns this off: its taps act like a finger.
    /// </summary>
    public bool RefreshHoverWhenIdle { get; set; } = true;

    /// <summary>The primary pointer is down: pressed and not yet released.</summary>
    public bool IsPressed => pressed;

    /// <summary>The pointer's state, once any record has arrived.</summary>
    public PointerEventData? PointerData => pointer;

    /// <summary>The world's module, added to its input phase on first use.</summary>
    public static PointerInputModule Of(World world)
    {
        // The module is looked up first so that a world keeps a single one, with one set of queues
        // and one pointer state.
        var m = world.Systems.Find<PointerInputModule>();
        if (m is null)
        {
            m = new PointerInputModule();
            world.Systems.Set(m);
            world.Systems.Add(m, FramePhase.Input);
        }
        return m;
    }

    internal static void Ensure(World? world)
    {
        if (world is not null)
        {
            Of(world);
        }
    }

    public void AddPointerSource(IPointerSource source)
    {
        // A source listed twice would be drained twice in a frame, so a repeated add is ignored.
        if (!pointerSources.Contains(source))
        {
            pointerSources.Add(source);
        }
    }

    public void AddKeyboardSource(IKeyboardSource source)
    {
        if (!keyboardSources.Contains(source))
        {
            keyboardSources.Add(source);
        }
    }

    public void Run(FramePhase phase)
    {
        records.Clear();
        keys.Clear();
        foreach (var s in pointerSources)
        {
            s.Drain(records);
        }
        foreach (var s in keyboardSources)
        {
            s.Drain(keys);
        }
        // Polling comes before the event system check, so Input still reports presses while every
        // event system is switched off.
        Poll(records);
        var es = Current(create: true);
        if (es is null)
        {
            // The keys were already drained into the list that EventSystem.keyboardRecords
            // exposes, so they are cleared to keep them from being read there.
            keys.Clear();
            return; // every event system is switched off: input is dropped
        }
        pointer ??= new PointerEventData(es);
        if (records.Count == 0 && hasPosition && RefreshHoverWhenIdle)
        {
            // Things may have moved under a still pointer.
            Hover(HitAt(pointer.position));
        }
        // Records are handled one by one, so a press and a release that arrive in the same frame
        // still give a full down, up and click.
        foreach (var r in records)
        {
            Process(es, r);
        }
        // Runs after the pointer records, so an object selected by a press in this frame already
        // receives this frame's keys.
        UpdateSelected(es);
    }

    void Process(EventSystem es, PointerRecord r)
    {
        var p = pointer!;
        // Must be computed before the position is overwritten. Going from (100, 200) to (112, 200)
        // gives (12, 0).
        p.delta = hasPosition ? r.Position - p.position : Vector2.zero;
        p.position = r.Position;
        p.scrollDelta = r.Kind == PointerKind.Scroll ? r.ScrollDelta : Vector2.zero;
        hasPosition = true;
        var over = HitAt(r.Position);
        switch (r.Kind)
        {
            case PointerKind.Press:
                if (pressed)
                {
                    Release(over); // a press without its release: close the first one
                }
                // Hovering first means the object gets its enter event before its down event.
                Hover(over);
                Press(es, over);
                break;
            case PointerKind.Release:
                // The release position counts as a last movement. A press at (100, 100) released
                // at (150, 100) with no move between them still begins a drag, sends one drag
                // event and then ends it.
                Drag(es);
                if (pressed)
                {
                    Release(over);
                }
                else
                {
                    Hover(over);
                }
                break;
            case PointerKind.Move:
                Hover(over);
                Drag(es);
                break;
            case PointerKind.Scroll:
                Hover(over);
                if (p.IsScrolling())
                {
                    ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.scrollHandler);
                }
                break;
        }
    }

    /// <summary>
    /// Stores the front-most hit in pointerCurrentRaycast, where Press and the event camera read
    /// it. With no hit a default result is stored, so the previous one doesn't linger.
    /// </summary>
    GameObject? HitAt(Vector2 position)
    {
        var p = pointer!;
        p.position = position;
        RaycastAll(p, hits);
        var first = hits.Count > 0 ? hits[0] : default;
        p.pointerCurrentRaycast = first;
        hits.Clear();
        return first.gameObject;
    }

    void Press(EventSystem es, GameObject? over)
    {
        var p = pointer!;
        pressed = true;
        p.Reset();
        p.eligibleForClick = true;
        p.delta = Vector2.zero;
        p.dragging = false;
        p.useDragThreshold = true;
        p.pressPosition = p.position;
        p.pointerPressRaycast = p.pointerCurrentRaycast;

        // Pressing elsewhere than the selected object deselects it.
        if (ExecuteEvents.GetEventHandler<ISelectHandler>(over) != es.currentSelectedGameObject)
        {
            // Only clears the selection; selecting the pressed object is left to handlers. It runs
            // before the down event so that a selection made by a down handler isn't undone.
            es.SetSelectedGameObject(null, p);
        }

        var newPressed = ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.pointerDownHandler);
        var newClick = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // An object with only a click handler still counts as pressed, so its clicks are counted
        // and it is the target of the up event.
        newPressed ??= newClick;
        var now = Time.unscaledTime;
        // The comparison uses lastPress because Release has already set pointerPress to null.
        // Presses on one object at 10.0, 10.2 and 10.4 s count 1, 2, 3; another at 10.8 s starts
        // again at 1.
        if (newPressed is not null && newPressed == p.lastPress)
        {
            p.clickCount = now - p.clickTime < DoubleClickSeconds ? p.clickCount + 1 : 1;
        }
        else
        {
            p.clickCount = 1;
        }
        p.clickTime = now;
        p.pointerPress = newPressed;
        p.lastPress = newPressed;
        p.rawPointerPress = over;
        p.pointerClick = newClick;
        p.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (p.pointerDrag is not null)
        {
            // Sent at the press, before any movement. The handler can set useDragThreshold to
            // false here to start dragging at once, because the flag was set back to true earlier
            // in this method.
            ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.initializePotentialDrag);
        }
    }

    void Release(GameObject? over)
    {
        var p = pointer!;
        pressed = false;
        ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // Compares click handlers, not the objects hit, so pressing one child of a button and
        // releasing over another still clicks the button.
        if (p.eligibleForClick && p.pointerClick is not null && p.pointerClick == clickHandler)
        {
            ExecuteEvents.Execute(p.pointerClick, p, ExecuteEvents.pointerClickHandler);
        }
        // The drop goes out before the end of the drag, while pointerDrag still names the object
        // being dropped.
        if (p.pointerDrag is not null && p.dragging)
        {
            ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.dropHandler);
        }
        p.eligibleForClick = false;
        p.pointerPress = null;
        p.rawPointerPress = null;
        p.pointerClick = null;
        if (p.pointerDrag is not null && p.dragging)
        {
            ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.endDragHandler);
        }
        p.dragging = false;
        p.pointerDrag = null;
        // Enter and exit come after up, click and drop, so those handlers see the hover state from
        // before the release.
        Hover(over);
    }

    void Drag(EventSystem es)
    {
        var p = pointer!;
        if (!pressed || p.pointerDrag is null || !p.IsPointerMoving())
        {
            return;
        }
        // A drag target that was destroyed or deactivated is let go, and the rest of this press
        // drags nothing.
        if (p.pointerDrag.IsDestroyed || !p.pointerDrag.activeInHierarchy)
        {
            p.pointerDrag = null;
            p.dragging = false;
            return;
        }
        // The handler runs while dragging is still false. The same record then goes on to send the
        // first drag event.
        if (!p.dragging && PastThreshold(p, es.pixelDragThreshold))
        {
            ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.beginDragHandler);
            p.dragging = true;
        }
        if (!p.dragging)
        {
            return;
        }
        // Later drag records come through here too, but pointerPress is null by then and Execute
        // ignores it. When one object is both pressed and dragged, its press is kept and a click
        // stays possible.
        if (p.pointerPress != p.pointerDrag)
        {
            // A drag taken by an ancestor (a scroll view) releases the pressed control without a click.
            ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.pointerUpHandler);
            p.eligibleForClick = false;
            p.pointerPress = null;
            p.rawPointerPress = null;
        }
        ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.dragHandler);
    }

    /// <summary>
    /// Compares squares to avoid a root. With a threshold of 10, a move of (6, 8) gives 100 and
    /// starts the drag, while (6, 7) gives 85 and doesn't. The cast keeps a large threshold from
    /// overflowing int.
    /// </summary>
    static bool PastThreshold(PointerEventData p, int threshold) =>
        !p.useDragThreshold || (p.pressPosition - p.position).sqrMagnitude >= (float)threshold * threshold;

    /// <summary>Sends exit to the objects the pointer left and enter to those it came into, outermost shared parent excluded.</summary>
    void Hover(GameObject? target)
    {
        var p = pointer!;
        if (p.pointerEnter is { IsDestroyed: true })
        {
            p.pointerEnter = null;
        }
        p.hovered.RemoveAll(static g => g.IsDestroyed);
        // Without a previous object there is no path to walk up from, so whatever is left in
        // hovered gets its exit here. This covers surviving parents of a destroyed object; those
        // above the new target are entered again below.
        if (target is null || p.pointerEnter is null)
        {
            // Walks a copy because a handler may cause hovered to change.
            foreach (var g in p.hovered.ToArray())
            {
                ExecuteEvents.Execute(g, p, ExecuteEvents.pointerExitHandler);
            }
            p.hovered.Clear();
            if (target is null)
            {
                p.pointerEnter = null;
                return;
            }
        }
        if (p.pointerEnter == target)
        {
            return;
        }
        // Moving from Panel/A/Icon to Panel/B makes Panel the shared parent: Icon and A get exit,
        // B gets enter, and Panel hears nothing.
        var common = CommonRoot(p.pointerEnter, target);
        for (var t = p.pointerEnter?.transform; t is not null && t.gameObject != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, p, ExecuteEvents.pointerExitHandler);
            p.hovered.Remove(t.gameObject);
        }
        p.pointerEnter = target;
        int at = 0; // hovered stays innermost first, so a full exit leaves from the inside out
        for (var t = target.transform; t is not null && t.gameObject != common; t = t.parent)
        {
            ExecuteEvents.Execute(t.gameObject, p, ExecuteEvents.pointerEnterHandler);
            if (!p.hovered.Contains(t.gameObject))
            {
                p.hovered.Insert(at++, t.gameObject);
            }
        }
    }

    /// <summary>
    /// Finds the nearest shared ancestor, which may be a or b itself. Moving from a child to its
    /// parent therefore exits the child without entering the parent again. Null means separate
    /// trees, and both are then walked to the top.
    /// </summary>
    static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }
        for (var ta = a.transform; ta is not null; ta = ta.parent)
        {
            for (var tb = b.transform; tb is not null; tb = tb.parent)
            {
                if (ta == tb)
                {
                    return ta.gameObject;
                }
            }
        }
        return null;
    }

    void UpdateSelected(EventSystem es)
    {
        var sel = es.currentSelectedGameObject;
        var data = new BaseEventData(es);
        if (sel is not null)
        {
            ExecuteEvents.Execute(sel, data, ExecuteEvents.updateSelectedHandler);
        }
        // An update handler that calls Use on the event keeps Enter for itself and stops the
        // submit. Several Enter records in a frame still submit once.
        if (!data.used && sel is not null && keys.Exists(static k => k.Kind == KeyboardKind.Enter))
        {
            // The selection is read again because the update handler may have changed or cleared
            // it.
            ExecuteEvents.Execute(es.currentSelectedGameObject, new BaseEventData(es), ExecuteEvents.submitHandler);
        }
    }

    /// <summary>Every hit of every enabled raycaster, front-most first.</summary>
    internal void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        // A raycaster may enable or disable others while it runs: walk a copy.
        var list = raycasterScratch.Count == 0 ? raycasterScratch : new List<BaseRaycaster>();
        // A nested call made by a raycaster finds the scratch list filled and so walks a list of
        // its own.
        list.AddRange(raycasters);
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var r = list[i];
                if (r.IsDestroyed || !r.isActiveAndEnabled)
                {
                    continue;
                }
                try
                {
                    // Hits appended before an exception stay in the results, and the remaining
                    // raycasters still run.
                    r.Raycast(eventData, results);
                }
                catch (Exception ex)
                {
                    Debug.LogException(ex);
                }
            }
        }
        finally
        {
            list.Clear();
        }
        results.RemoveAll(static h => !h.isValid || !h.gameObject!.activeInHierarchy);
        if (results.Count > 1)
        {
            SortStably(results);
        }
    }

    /// <summary>A stable sort by the raycast order: positions sorted with ties kept in list order.</summary>
    void SortStably(List<RaycastResult> results)
    {
        var n = results.Count;
        // At least doubles, so small increases don't reallocate each time: a length of 8 becomes
        // 16 for 9 hits and 20 for 20.
        if (sortKeys.Length < n)
        {
            sortKeys = new RaycastResult[Math.Max(n, sortKeys.Length * 2)];
            sortMap = new int[sortKeys.Length];
        }
        results.CopyTo(sortKeys);
        for (int i = 0; i < n; i++)
        {
            sortMap[i] = i;
        }
        // The span sort isn't stable by itself, so indices are sorted instead of hits and
        // StableOrder settles ties by index. Equal hits at 0 and 2 stay in that order.
        sortMap.AsSpan(0, n).Sort(new StableOrder(sortKeys));
        results.Clear();
        for (int i = 0; i < n; i++)
        {
            results.Add(sortKeys[sortMap[i]]);
        }
        Array.Clear(sortKeys, 0, n); // drop references to hit objects
    }

    readonly struct StableOrder(RaycastResult[] keys) : IComparer<int>
    {
        public int Compare(int a, int b)
        {
            var c = RaycastComparer.Instance.Compare(keys[a], keys[b]);
            return c != 0 ? c : a.CompareTo(b);
        }
    }

    /// <summary>
    /// Gives the first enabled event system. Otherwise it makes one only if create is true and no
    /// disabled one is alive.
    /// </summary>
    internal EventSystem? Current(bool create)
    {
        eventSystems.RemoveAll(static e => e.IsDestroyed);
        if (eventSystems.Count > 0)
        {
            return eventSystems[0];
        }
        aliveEventSystems.RemoveAll(static e => e.IsDestroyed);
        if (!create || aliveEventSystems.Count > 0)
        {
            return null; // the game switched its event systems off
        }
        MakeAutomatic();
        // MakeAutomatic doesn't touch this list; OnComponentEnabled fills it, so the count is
        // checked again.
        return eventSystems.Count > 0 ? eventSystems[0] : null;
    }

    void MakeAutomatic()
    {
        var world = World.Current;
        // Saved here and restored in the finally block, so the content code around this call
        // continues at its own depth even if creation throws.
        var depth = world.Lifecycle.TemplateDepth;
        world.Lifecycle.TemplateDepth = 0; // built from inside content code, it is still a live object
        try
        {
            var go = new GameObject("EventSystem");
            EngineObject.DontDestroyOnLoad(go);
            automatic = go.AddComponent<EventSystem>();
        }
        finally
        {
            world.Lifecycle.TemplateDepth = depth;
        }
    }

    internal void MakeCurrent(EventSystem es)
    {
        // Only an enabled event system is in the list, so a disabled one is ignored and the
        // current one stays.
        if (eventSystems.Remove(es))
        {
            eventSystems.Insert(0, es);
        }
    }

    public void OnComponentEnabled(Component c)
    {
        switch (c)
        {
            case BaseRaycaster r when !raycasters.Contains(r):
                raycasters.Add(r);
                break;
            case EventSystem es when !eventSystems.Contains(es):
                if (!aliveEventSystems.Contains(es))
                {
                    aliveEventSystems.Add(es);
                }
                if (es != automatic && automatic is not null)
                {
                    // The game brought its own: the stand-in steps aside.
                    eventSystems.Remove(automatic);
                    // Taken out of both lists by hand, so Current can't return it whatever the
                    // moment at which the destroy takes effect.
                    aliveEventSystems.Remove(automatic);
                    EngineObject.Destroy(automatic.gameObject);
                    automatic = null;
                }
                // Added at the end, so a system enabled earlier stays current until it is
                // disabled, destroyed or displaced by MakeCurrent.
                eventSystems.Add(es);
                break;
        }
    }

    public void OnComponentDisabled(Component c)
    {
        switch (c)
        {
            case BaseRaycaster r:
                raycasters.Remove(r);
                break;
            case EventSystem es:
                // It stays in aliveEventSystems, which is how Current knows not to make a
                // replacement for a system the game disabled.
                eventSystems.Remove(es);
                break;
        }
    }

    public void OnComponentDestroyed(Component c)
    {
        // Works whether or not the component was disabled first, since removing an entry that is
        // already gone does nothing.
        OnComponentDisabled(c);
        if (c is EventSystem es)
        {
            aliveEventSystems.Remove(es);
        }
    }
}
