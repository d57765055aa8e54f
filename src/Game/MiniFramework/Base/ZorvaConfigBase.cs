using Engine;

namespace Game.MiniFramework.Base;

/// <summary>
/// One settings asset loaded from "ZorvaConfig/" and the class name. A missing asset is looked for
/// again at every call, without a message.
/// </summary>
public abstract class ZorvaConfigBase<T> : EngineObject where T : ZorvaConfigBase<T>
{
    static T? mInstance;

    static ZorvaConfigBase() => World.RegisterStaticReset(static () => mInstance = null);

    public static T? Instance
    {
        get
        {
            if (!mInstance)
            {
                var path = "ZorvaConfig/" + typeof(T).Name;
                mInstance = World.Current.Systems.Get<ContentRegistry>().Get(path) as T;
            }
            return mInstance;
        }
    }
}
