using System.Collections;
using Engine;

namespace Game.TamselBase.runtime;

/// <summary>Owns one <see cref="CoroutineRunner"/> on the persistent object "CoroutineRunner" and forwards to it.</summary>
public sealed class CoroutineManager : Singleton<CoroutineManager>
{
    readonly CoroutineRunner m_Hoster;

    public CoroutineManager()
    {
        var go = new GameObject("CoroutineRunner");
        m_Hoster = go.AddComponent<CoroutineRunner>();
        EngineObject.DontDestroyOnLoad(go);
    }

    public void DoAction(List<Action?> actionList) => DoAction(CoroutineRunner.ActionOneByOne(actionList));

    public void DoActionWithDelay(List<Action?> actionList, float delay) => DoAction(CoroutineRunner.ActionOneByOneWithDelay(actionList, delay));

    public void DoAction(IEnumerator routine)
    {
        if (m_Hoster)
        {
            m_Hoster.StartCoroutine(routine);
        }
    }

    public void QueueAction(string taskName, Action? action)
    {
        if (m_Hoster)
        {
            m_Hoster.AddActionToQueue(taskName, action);
        }
    }

    public void ImmediateAction(Action? action)
    {
        if (m_Hoster)
        {
            m_Hoster.AddActionToImmediate(action);
        }
    }

    public void ClearQueue(string taskName)
    {
        if (m_Hoster)
        {
            m_Hoster.ClearQueue(taskName);
        }
    }

    /// <summary>Destroys the runner at once, so nothing queued runs again; its object stays, empty and persistent.</summary>
    public override void Dispose() => EngineObject.DestroyImmediate(m_Hoster);
}
