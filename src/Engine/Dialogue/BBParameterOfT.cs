namespace Engine.Dialogue;

/// <summary>A <see cref="BBParameter"/> of type <typeparamref name="T"/>.</summary>
public sealed class BBParameter<T> : BBParameter
{
    T? valueField;

    public BBParameter()
    {
    }

    public BBParameter(T value) => valueField = value;

    /// <summary>A parameter that reads and writes the blackboard variable <paramref name="variable"/>.</summary>
    public static BBParameter<T> Bound(string variable) => new() { name = variable };

    public static implicit operator BBParameter<T>(T value) => new(value);

    public override Type varType => typeof(T);

    public override object? objectValue => value;

    /// <summary>
    /// The own value, or the bound variable's value converted to <typeparamref name="T"/> (default while
    /// unbound or when the variable is missing). Setting a bound parameter sets the variable, adding it if needed.
    /// </summary>
    public T? value
    {
        get => useBlackboard ? (varRef is { } v ? ValueConvert.To<T>(v.objectValue) : default) : valueField;
        set
        {
            if (!useBlackboard)
            {
                valueField = value;
            }
            else if (bb is { } board)
            {
                board.SetVariableValue(name!, value);
            }
        }
    }
}
