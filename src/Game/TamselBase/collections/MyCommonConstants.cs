using Engine;

namespace Game.TamselBase.collections;

/// <summary>The library's shared state.</summary>
public static class MyCommonConstants
{
    /// <summary>The library's generator of doubles in [0, 1); it draws from the engine's seedable source.</summary>
    public static readonly UnitRandom SystemRandom = new();
}

/// <summary>Doubles in [0, 1), drawn from <see cref="Rng"/> so tests can seed or script them.</summary>
public sealed class UnitRandom
{
    const int Resolution = 1 << 30;

    public double NextDouble() => Rng.Range(0, Resolution) / (double)Resolution;
}
