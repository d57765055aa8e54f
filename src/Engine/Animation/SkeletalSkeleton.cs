namespace Engine;

/// <summary>The posable values of a 2D skeleton by name, with the setup pose each one returns to.</summary>
public sealed class SkeletalSkeleton
{
    readonly Dictionary<string, float> setup = [];
    readonly Dictionary<string, float> values = [];

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>The current value; a value never posed reads its setup value (0 when it has none).</summary>
    public float this[string key]
    {
        get => values.TryGetValue(key, out var v) ? v : SetupValue(key);
        set => values[key] = value;
    }

    public float SetupValue(string key) => setup.TryGetValue(key, out var v) ? v : 0f;

    public void SetSetupValue(string key, float value)
    {
        setup[key] = value;
        values.TryAdd(key, value);
    }

    public void SetToSetupPose()
    {
        foreach (var key in values.Keys.ToList())
        {
            values[key] = SetupValue(key);
        }
    }

    /// <summary>A copy of the current values.</summary>
    public IReadOnlyDictionary<string, float> Snapshot() => new Dictionary<string, float>(values);
}
