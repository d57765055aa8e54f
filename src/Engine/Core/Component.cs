/*
 * Lets attached components act on the object that owns them, and gives scripts a switch, routines
 * and delayed calls. A component keeps little itself: name, tag, transform and lookups are
 * forwarded to gameObjectField, which must be set before they are used. The engine reaches the
 * protected hooks through the internal Call methods and keeps its progress in the internal flags.
 * Behaviour adds an enabled flag whose changes are reported to the current world's lifecycle, and
 * MonoBehaviour passes routines and named calls to that world's scheduler with itself as the
 * owner.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Something attached to a game object. Lifecycle hooks are virtual; the world calls only those a
/// type overrides.
/// </summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Null while the constructor runs, because GameObject.AddComponent creates the component first
    /// and assigns the owner afterwards. A constructor that reads tag or transform, or looks up a
    /// sibling, therefore throws; such work belongs in a hook.
    /// </summary>
    [NonSerialized]
    internal GameObject gameObjectField = null!;

    [NonSerialized]
    internal bool awakened;

    [NonSerialized]
    internal bool started;

    [NonSerialized]
    internal bool enableCalled;

    [NonSerialized]
    internal bool startQueued;

    [NonSerialized]
    internal HookMask hooks = HookMask.Unknown;

    public GameObject gameObject
    {
        get => gameObjectField;
        internal set => gameObjectField = value;
    }

    /// <summary>
    /// Read through the owner on each call and not cached, so it follows a change of the owner's
    /// transformField.
    /// </summary>
    public Transform transform => gameObjectField.transformField;

    /// <summary>
    /// An attached component shares its owner's name, so renaming one component renames the object
    /// and what its siblings report. Before attachment the getter falls back to the base name and
    /// the setter drops the value.
    /// </summary>
    public override string name
    {
        get => gameObjectField?.name ?? base.name;
        set
        {
            if (gameObjectField is not null)
            {
                gameObjectField.name = value;
            }
        }
    }

    public string tag
    {
        get => gameObjectField.tag;
        set => gameObjectField.tag = value;
    }

    /// <summary>
    /// Compares ordinally and by case, so "door" does not match "Door".
    /// </summary>
    public bool CompareTag(string t) => gameObjectField.tag == t;

    /// <summary>Behaviours can be switched off; plain components are always on.</summary>
    internal virtual bool IsEnabledFlag => true;

    public T? GetComponent<T>() where T : class => gameObjectField.GetComponent<T>();

    public Component? GetComponent(Type type) => gameObjectField.GetComponent(type);

    public bool TryGetComponent<T>(out T component) where T : class => gameObjectField.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObjectField.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObjectField.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObjectField.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        gameObjectField.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        gameObjectField.GetComponentsInParent<T>(includeInactive);

    /// <summary>
    /// The hooks have empty bodies, so an override directly on this class loses nothing by not
    /// calling base.
    /// </summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called after the engine copies this component in Instantiate, on the copy.</summary>
    protected internal virtual void OnCloned(Component source)
    {
    }

    /// <summary>
    /// The hooks are protected, so engine classes come in through these wrappers, and virtual
    /// dispatch picks the most derived override. Nothing is caught here: an exception from a hook
    /// passes to the caller.
    /// </summary>
    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();
}

/// <summary>A component with an enabled switch.</summary>
public abstract class Behaviour : Component
{
    bool enabledField = true;

    public bool enabled
    {
        get => enabledField;
        set
        {
            // An unchanged value needs no report, and a destroyed behaviour only stores the flag,
            // so the lifecycle hears of neither.
            if (enabledField == value || IsDestroyed)
            {
                enabledField = value;
                return;
            }
            // Stored before the report, since EnabledChanged receives only the behaviour and has
            // to read the new value from it.
            enabledField = value;
            // Without an owner there is nothing to report yet: a constructor that sets enabled to
            // false just leaves the flag for later.
            if (gameObjectField is not null)
            {
                World.Current.Lifecycle.EnabledChanged(this);
            }
        }
    }

    internal override bool IsEnabledFlag => enabledField;

    /// <summary>
    /// Changes the flag without telling the lifecycle, so the caller is responsible for any hooks
    /// that should follow.
    /// </summary>
    internal void SetEnabledSilently(bool value) => enabledField = value;

    /// <summary>
    /// The null test allows reading this before attachment, when it is false.
    /// </summary>
    public bool isActiveAndEnabled => enabledField && gameObjectField is not null && gameObjectField.activeInHierarchyField;
}

/// <summary>The base of game scripts: hooks, routines and delayed calls.</summary>
public abstract class MonoBehaviour : Behaviour
{
    /// <summary>
    /// Registered under this behaviour, which is the key StopAllCoroutines later passes to stop its
    /// routines.
    /// </summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => World.Current.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => Scheduler.Stop(routine);

    public void StopCoroutine(IEnumerator routine) => World.Current.Scheduler.Stop(this, routine);

    public void StopAllCoroutines() => World.Current.Scheduler.StopAll(this);

    /// <summary>Calls the named method of this behaviour after t seconds of game time.</summary>
    public void Invoke(string methodName, float t) => World.Current.Scheduler.InvokeNamed(this, methodName, t, -1);

    /// <summary>
    /// Uses the same scheduler entry as Invoke, which passes -1 in the last place to ask for a
    /// single call.
    /// </summary>
    public void InvokeRepeating(string methodName, float t, float repeatRate) =>
        World.Current.Scheduler.InvokeNamed(this, methodName, t, repeatRate);

    /// <summary>
    /// Null in place of a name asks for all pending calls of this behaviour, not those of one
    /// method.
    /// </summary>
    public void CancelInvoke() => World.Current.Scheduler.CancelInvokes(this, null);

    public void CancelInvoke(string methodName) => World.Current.Scheduler.CancelInvokes(this, methodName);

    public bool IsInvoking() => World.Current.Scheduler.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => World.Current.Scheduler.IsInvoking(this, methodName);

    public static void print(object? message) => Debug.Log(message);
}
