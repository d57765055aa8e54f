namespace Engine.Dialogue;

/// <summary>A named, typed value of a <see cref="Blackboard"/>.</summary>
public abstract class Variable : ICopiedOnInstantiate
{
    string nameField;

    protected Variable(string name) => nameField = name;

    public string name => nameField;

    public abstract Type varType { get; }

    /// <summary>The value as an object; setting converts it to <see cref="varType"/> or fails.</summary>
    public abstract object? objectValue { get; set; }

    /// <summary>Raised with the new value whenever the value changes.</summary>
    [field: NonSerialized]
    public event Action<object?>? onValueChanged;

    /// <summary>Whether the value can be set from a value of this type.</summary>
    public bool CanConvertFrom(object? value) => ValueConvert.TryConvert(value, varType, out _);

    protected void RaiseChanged(object? value) => onValueChanged?.Invoke(value);

    internal void ClearSubscribers() => onValueChanged = null;

    public override string ToString() => $"{name} = {objectValue}";
}
