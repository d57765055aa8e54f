namespace Engine;

/// <summary>
/// A value a clip can animate on an object, as up to four channels (a float in x, a vector in xyz,
/// a colour in rgba). Other engine types plug in their own (a UI colour, a sprite colour, a face value).
/// </summary>
public interface IAnimatedProperty
{
    /// <summary>The thing on <paramref name="target"/> that holds the value (a component, the object itself), or null when absent.</summary>
    object? Resolve(GameObject target);

    Vector4 Read(object host);

    void Write(object host, Vector4 value);

    /// <summary>Mixes two values when states or layers blend.</summary>
    Vector4 Blend(Vector4 from, Vector4 to, float weight) => Vector4.LerpUnclamped(from, to, weight);
}
