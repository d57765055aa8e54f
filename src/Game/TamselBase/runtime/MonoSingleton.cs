/*
 * Gives each component type T one shared instance, reached through Instance or claimed by the
 * first component to run Awake. Both paths write mInstance, and Awake then calls Init, the hook
 * for subclass setup. OnDestroy sets a flag that stops Instance from searching or creating until
 * the registered static reset clears it.
 */
using Engine;

namespace Game.TamselBase.runtime;

/// <summary>
/// A component that exists once: the first use adopts an active one from the scenes or makes one under the
/// persistent host "Boot". Once any component of the type is destroyed, none is made again this run.
/// </summary>
public abstract class MonoSingleton<T> : MonoBehaviour where T : MonoSingleton<T>
{
    /// <summary>
    /// Static fields of a generic class exist per T, so each singleton type has its own instance,
    /// flag and host reference.
    /// </summary>
    static T? mInstance;
    static bool applicationIsQuitting;
    static GameObject? parent;

    static MonoSingleton() => World.RegisterStaticReset(static () =>
    {
        mInstance = null;
        applicationIsQuitting = false;
        parent = null;
    });

    protected MonoSingleton()
    {
    }

    public static T? Instance
    {
        get
        {
            if (!mInstance && !applicationIsQuitting)
            {
                mInstance = FindFirstObjectByType<T>();
                if (!mInstance)
                {
                    var go = new GameObject(typeof(T).Name);
                    mInstance = go.AddComponent<T>();
                    if (!parent)
                    {
                        parent = GameObject.Find("Boot") ?? new GameObject("Boot");
                    }
                    DontDestroyOnLoad(parent!);
                    go.transform.SetParent(parent!.transform, false);
                }
            }
            // Turns a reference that tests false into a plain null, so callers can rely on ?. and
            // is null.
            return mInstance ? mInstance : null;
        }
    }

    protected override void Awake()
    {
        if (!mInstance)
        {
            mInstance = (T)this;
        }
        // Compares by reference: a component that finds another already registered destroys its
        // whole GameObject, not just itself.
        if (!ReferenceEquals(mInstance, this))
        {
            var siblings = transform.parent is { } p ? p.childCount : 0;
            Debug.LogWarning("Destroy unused instances of " + typeof(T).Name + "   Boot has/have " + siblings + " child(ren)");
            Destroy(gameObject);
        }
        if (transform.parent is { } host)
        {
            DontDestroyOnLoad(host.gameObject);
        }
        Init();
    }

    protected virtual void Init()
    {
    }

    public virtual void Dispose()
    {
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    public void Startup()
    {
    }

    public void DestroySelf()
    {
        Dispose();
        // Cleared at once, before OnDestroy sets the flag.
        mInstance = null;
        Destroy(gameObject);
    }
}
