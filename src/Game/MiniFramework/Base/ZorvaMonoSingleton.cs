using Engine;

namespace Game.MiniFramework.Base;

/// <summary>One instance of a component on its own object, which survives scene changes.</summary>
public abstract class ZorvaMonoSingleton<T> : MonoBehaviour where T : ZorvaMonoSingleton<T>
{
    static T? _instance;

    static ZorvaMonoSingleton() => World.RegisterStaticReset(static () => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance)
            {
                return _instance!;
            }
            var go = new GameObject("ZorvaSingleton:" + typeof(T).FullName);
            DontDestroyOnLoad(go);
            go.transform.localPosition = Vector3.zero;
            go.transform.localRotation = Quaternion.identity;
            go.transform.localScale = Vector3.one;
            _instance = go.AddComponent<T>();
            return _instance;
        }
    }

    protected virtual void Initialize()
    {
    }

    protected virtual void Dispose()
    {
    }

    protected override void Awake() => Initialize();

    protected override void OnDestroy()
    {
        // Emptied first, so the next Instance makes a fresh object even from inside Dispose.
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
        Dispose();
    }
}
