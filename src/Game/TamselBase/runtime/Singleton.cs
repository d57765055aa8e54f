using Engine;

namespace Game.TamselBase.runtime;

/// <summary>A plain object made on first use, initialised once; <see cref="Release"/> forgets it without disposing it.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static T? m_instance;

    static Singleton() => World.RegisterStaticReset(static () => m_instance = null);

    public static T Instance
    {
        get
        {
            if (m_instance is null)
            {
                m_instance = new T();
                m_instance.Init();
            }
            return m_instance;
        }
    }

    public static void Release() => m_instance = null;

    public virtual void Init()
    {
    }

    public abstract void Dispose();
}
