/*
 * Typed fronts for the listener list kept in UnityEventBase, one class per argument count. Add and
 * Remove take just the delegate type of their class, which is what makes the cast inside
 * InvokeEach valid. Invoke wraps its arguments in a lambda that InvokeEach runs once per listener.
 */
namespace Engine.UI.Events;

/// <summary>An event without arguments.</summary>
[Serializable]
public class UnityEvent : UnityEventBase
{
    public void AddListener(UnityAction call) => Add(call);

    /// <summary>
    /// Matches by delegate equality (same target and method), so a lambda must be kept in a
    /// variable to be removed later.
    /// </summary>
    public void RemoveListener(UnityAction call) => Remove(call);

    public void Invoke() => InvokeEach<UnityAction>(static c => c());
}

/// <summary>An event with one argument.</summary>
[Serializable]
public class UnityEvent<T0> : UnityEventBase
{
    public void AddListener(UnityAction<T0> call) => Add(call);

    public void RemoveListener(UnityAction<T0> call) => Remove(call);

    /// <summary>
    /// The lambda captures the argument, so each call allocates a closure, even with no listeners.
    /// </summary>
    public void Invoke(T0 arg0) => InvokeEach<UnityAction<T0>>(c => c(arg0));
}

/// <summary>An event with two arguments.</summary>
[Serializable]
public class UnityEvent<T0, T1> : UnityEventBase
{
    public void AddListener(UnityAction<T0, T1> call) => Add(call);

    public void RemoveListener(UnityAction<T0, T1> call) => Remove(call);

    public void Invoke(T0 arg0, T1 arg1) => InvokeEach<UnityAction<T0, T1>>(c => c(arg0, arg1));
}

/// <summary>An event with three arguments.</summary>
[Serializable]
public class UnityEvent<T0, T1, T2> : UnityEventBase
{
    public void AddListener(UnityAction<T0, T1, T2> call) => Add(call);

    public void RemoveListener(UnityAction<T0, T1, T2> call) => Remove(call);

    /// <summary>
    /// Listeners share the same arguments, so changes one makes to a passed object are seen by the
    /// next.
    /// </summary>
    public void Invoke(T0 arg0, T1 arg1, T2 arg2) => InvokeEach<UnityAction<T0, T1, T2>>(c => c(arg0, arg1, arg2));
}

/// <summary>An event with four arguments.</summary>
[Serializable]
public class UnityEvent<T0, T1, T2, T3> : UnityEventBase
{
    public void AddListener(UnityAction<T0, T1, T2, T3> call) => Add(call);

    public void RemoveListener(UnityAction<T0, T1, T2, T3> call) => Remove(call);

    public void Invoke(T0 arg0, T1 arg1, T2 arg2, T3 arg3) => InvokeEach<UnityAction<T0, T1, T2, T3>>(c => c(arg0, arg1, arg2, arg3));
}
