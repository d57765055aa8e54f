namespace Game.MiniFramework.Handle;

/// <summary>One registration on the bus: the owner it is removed by and the callable.</summary>
public readonly record struct MsgListener(object Owner, Delegate Call);
