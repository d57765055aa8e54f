namespace Engine;

/// <summary>
/// The one random source of the game. Seedable; tests may also script the next draws.
/// Integer draws are half-open [min, max), float draws inclusive [min, max].
/// </summary>
public static class Rng
{
    static ulong state = 0x9E3779B97F4A7C15UL;
    static readonly Queue<double> scripted = new();

    public static int Seed { get; private set; }

    public static void InitState(int seed)
    {
        Seed = seed;
        state = (uint)seed * 0x9E3779B97F4A7C15UL ^ 0xD1B54A32D192ED03UL;
        if (state == 0)
        {
            state = 1;
        }
        scripted.Clear();
    }

    /// <summary>Queues unit values in [0, 1] that the next draws use instead of the generator.</summary>
    public static void Script(params double[] unitDraws)
    {
        foreach (var d in unitDraws)
        {
            scripted.Enqueue(Math.Clamp(d, 0, 1));
        }
    }

    static ulong NextBits()
    {
        // xorshift64*
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>A unit value in [0, 1) from the generator, or the next scripted one.</summary>
    static double NextUnit(bool inclusive)
    {
        if (scripted.Count > 0)
        {
            var v = scripted.Dequeue();
            return inclusive ? v : Math.Min(v, 0.9999999999);
        }
        var bits = NextBits() >> 11;
        return inclusive ? bits / (double)((1UL << 53) - 1) : bits / (double)(1UL << 53);
    }

    /// <summary>An integer in [min, max); max &lt;= min gives min.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        long span = (long)max - min;
        return (int)(min + Math.Min(span - 1, (long)(NextUnit(false) * span)));
    }

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => (float)(min + (max - min) * NextUnit(true));

    /// <summary>A float in [0, 1].</summary>
    public static float value => (float)NextUnit(true);

    public static Vector2 insideUnitCircle
    {
        get
        {
            var a = NextUnit(false) * Math.PI * 2;
            var r = Math.Sqrt(NextUnit(true));
            return new Vector2((float)(Math.Cos(a) * r), (float)(Math.Sin(a) * r));
        }
    }

    public static Vector3 onUnitSphere
    {
        get
        {
            var z = NextUnit(true) * 2 - 1;
            var a = NextUnit(false) * Math.PI * 2;
            var r = Math.Sqrt(1 - z * z);
            return new Vector3((float)(r * Math.Cos(a)), (float)(r * Math.Sin(a)), (float)z);
        }
    }

    public static Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    internal static void Reset() => InitState(0);
}
