using Engine;

namespace Game.MiniFramework.Base;

/// <summary>One plain instance of T, made on first use.</summary>
public abstract class MMONormalSingleton<T> where T : MMONormalSingleton<T>, new()
{
    static T? mInstance;

    static MMONormalSingleton() => World.RegisterStaticReset(static () => mInstance = null);

    public static T Instance => mInstance ??= new T();
}
