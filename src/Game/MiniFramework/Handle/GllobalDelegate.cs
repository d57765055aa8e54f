namespace Game.MiniFramework.Handle;

/// <summary>A bus listener without parameters.</summary>
public delegate void GllobalDelegate();

/// <summary>A bus listener with one parameter.</summary>
public delegate void GllobalDelegate<in T>(T arg1);

/// <summary>A bus listener with two parameters.</summary>
public delegate void GllobalDelegate<in T1, in T2>(T1 arg1, T2 arg2);

/// <summary>A bus listener with three parameters.</summary>
public delegate void GllobalDelegate<in T1, in T2, in T3>(T1 arg1, T2 arg2, T3 arg3);
