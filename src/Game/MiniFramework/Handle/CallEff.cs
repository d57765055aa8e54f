namespace Game.MiniFramework.Handle;

/// <summary>The parameterless handler type of the global click hook.</summary>
public delegate void CallEff();
