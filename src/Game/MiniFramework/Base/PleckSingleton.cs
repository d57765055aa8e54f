using Engine;

namespace Brenvo;

/// <summary>
/// One instance of a component: the first active one in the loaded scenes, else a new one on a
/// hidden object that survives scene changes.
/// </summary>
public abstract class PleckSingleton<T> : MonoBehaviour where T : PleckSingleton<T>
{
    static T? _instance;

    static PleckSingleton() => World.RegisterStaticReset(static () => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance)
            {
                return _instance!;
            }
            _instance = FindObjectOfType<T>();
            if (_instance is null)
            {
                var go = new GameObject(typeof(T).FullName!) { hideFlags = HideFlags.HideInHierarchy };
                _instance = go.AddComponent<T>();
                DontDestroyOnLoad(go);
            }
            return _instance;
        }
    }

    /// <summary>Runs when the component is created.</summary>
    protected virtual void OnInstanceCreate()
    {
    }

    protected override void Awake() => OnInstanceCreate();
}
