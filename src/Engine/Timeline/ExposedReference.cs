namespace Engine;

/// <summary>
/// A scene object named in an asset: resolved against the running director's reference table by
/// <see cref="exposedName"/>, falling back to <see cref="defaultValue"/>.
/// </summary>
[Serializable]
public struct ExposedReference<T>
    where T : EngineObject
{
    public string? exposedName;

    public EngineObject? defaultValue;

    public ExposedReference(T? value)
    {
        exposedName = null;
        defaultValue = value;
    }

    public static ExposedReference<T> Named(string name) => new() { exposedName = name };

    /// <summary>The object, or null when it is neither in the table nor the default (or is gone).</summary>
    public readonly T? Resolve(IExposedPropertyTable? resolver)
    {
        if (resolver is not null && !string.IsNullOrEmpty(exposedName))
        {
            var found = resolver.GetReferenceValue(exposedName, out var valid);
            if (valid)
            {
                return found is T t && t ? t : null;
            }
        }
        return defaultValue is T d && d ? d : null;
    }
}
