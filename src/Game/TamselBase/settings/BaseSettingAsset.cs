using Engine;

namespace Game.TamselBase.settings;

/// <summary>A settings asset made in memory on first use instead of loaded.</summary>
public abstract class BaseSettingAsset<T> : EngineObject, IInitialize
    where T : BaseSettingAsset<T>, new()
{
    static T? _instance;

    static BaseSettingAsset() => World.RegisterStaticReset(() => _instance = null);

    /// <summary>Every read runs <see cref="OnCreatedRuntime"/>, not only the first.</summary>
    public static T Instance
    {
        get
        {
            if (!_instance)
            {
                _instance = new T();
            }
            ((IInitialize)_instance!).OnCreatedRuntime();
            return _instance!;
        }
        set => _instance = value;
    }

    public virtual void OnCreatedRuntime()
    {
    }
}
