using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine;

namespace Game.MiniFramework.Handle;

/// <summary>
/// The process-wide synchronous message bus. Listeners run at once, in registration order, before a
/// dispatch returns. Every listener names its owner so it can be removed by owner alone.
/// </summary>
public sealed class MsgHandle
{
    static MsgHandle? instance;

    static MsgHandle() => World.RegisterStaticReset(static () => instance = null);

    MsgHandle()
    {
    }

    public static MsgHandle Instance => instance ??= new MsgHandle();

    /// <summary>Listeners per message id; an id's list is made at its first registration and kept.</summary>
    public Dictionary<Enum, List<MsgListener>> ListenerDictionary { get; } = [];

    public void Add(Enum msgId, object owner, GllobalDelegate listener) => AddListener(msgId, owner, listener);

    public void Add<T>(Enum msgId, object owner, GllobalDelegate<T> listener) => AddListener(msgId, owner, listener);

    public void Add<T1, T2>(Enum msgId, object owner, GllobalDelegate<T1, T2> listener) => AddListener(msgId, owner, listener);

    public void Add<T1, T2, T3>(Enum msgId, object owner, GllobalDelegate<T1, T2, T3> listener) =>
        AddListener(msgId, owner, listener);

    /// <summary>Removes the newest listener of this owner on the id; nothing when there is none.</summary>
    public void Remove(Enum msgId, object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!ListenerDictionary.TryGetValue(msgId, out var list))
        {
            return;
        }
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i].Owner, owner))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    public void Dispatcher(Enum msgId)
    {
        if (!ListenerDictionary.TryGetValue(msgId, out var list))
        {
            return;
        }
        // The length is read again before every call: listeners added meanwhile run in this dispatch.
        for (int i = 0; i < list.Count; i++)
        {
            if (Gone(list, ref i))
            {
                continue;
            }
            if (list[i].Call is GllobalDelegate d)
            {
                d();
            }
            else
            {
                InvokeLoose(list[i].Call, []);
            }
        }
    }

    public void Dispatcher<T>(Enum msgId, T arg1)
    {
        if (!ListenerDictionary.TryGetValue(msgId, out var list))
        {
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (Gone(list, ref i))
            {
                continue;
            }
            if (list[i].Call is GllobalDelegate<T> d)
            {
                d(arg1);
            }
            else
            {
                InvokeLoose(list[i].Call, [arg1]);
            }
        }
    }

    public void Dispatcher<T1, T2>(Enum msgId, T1 arg1, T2 arg2)
    {
        if (!ListenerDictionary.TryGetValue(msgId, out var list))
        {
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (Gone(list, ref i))
            {
                continue;
            }
            if (list[i].Call is GllobalDelegate<T1, T2> d)
            {
                d(arg1, arg2);
            }
            else
            {
                InvokeLoose(list[i].Call, [arg1, arg2]);
            }
        }
    }

    public void Dispatcher<T1, T2, T3>(Enum msgId, T1 arg1, T2 arg2, T3 arg3)
    {
        if (!ListenerDictionary.TryGetValue(msgId, out var list))
        {
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (Gone(list, ref i))
            {
                continue;
            }
            if (list[i].Call is GllobalDelegate<T1, T2, T3> d)
            {
                d(arg1, arg2, arg3);
            }
            else
            {
                InvokeLoose(list[i].Call, [arg1, arg2, arg3]);
            }
        }
    }

    /// <summary>
    /// A listener whose owner was destroyed (a level or screen that went without removing it) is dropped
    /// here, so a stale handler never runs; <paramref name="i"/> is stepped back over the removed entry.
    /// </summary>
    static bool Gone(List<MsgListener> list, ref int i)
    {
        if (list[i].Owner is not EngineObject { IsDestroyed: true } dead)
        {
            return false;
        }
        Debug.Log($"[Msg] dropped a listener of the destroyed {dead.GetType().Name}");
        list.RemoveAt(i);
        i--;
        return true;
    }

    /// <summary>Empties the whole map.</summary>
    public void Dispose() => ListenerDictionary.Clear();

    void AddListener(Enum msgId, object owner, Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(msgId);
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(listener);
        if (!ListenerDictionary.TryGetValue(msgId, out var list))
        {
            list = [];
            ListenerDictionary[msgId] = list;
        }
        list.Add(new MsgListener(owner, listener));
    }

    /// <summary>
    /// Calls a listener whose parameter types differ from the sent ones: each argument must be of the
    /// parameter's type or widen to it (an int payload reaches a float parameter).
    /// </summary>
    static void InvokeLoose(Delegate call, object?[] args)
    {
        var parameters = call.Method.GetParameters();
        if (parameters.Length != args.Length)
        {
            throw new ArgumentException(
                $"Listener {call.Method.Name} takes {parameters.Length} argument(s); the message sent {args.Length}");
        }
        for (int i = 0; i < args.Length; i++)
        {
            args[i] = NumericWidening.Fit(args[i], parameters[i].ParameterType, call.Method.Name);
        }
        try
        {
            call.DynamicInvoke(args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }
}
