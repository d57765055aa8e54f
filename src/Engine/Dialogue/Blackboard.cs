namespace Engine.Dialogue;

/// <summary>
/// Named, typed variables shared by the nodes and tasks of a tree. Values convert loosely on set:
/// a component stored in an object variable becomes its object, an object read as a component is
/// looked up with GetComponent, numbers convert in the invariant culture.
/// </summary>
public sealed class Blackboard : ICopiedOnInstantiate
{
    Dictionary<string, Variable> variablesField = [];

    public IReadOnlyDictionary<string, Variable> variables => variablesField;

    [field: NonSerialized]
    public event Action<Variable>? onVariableAdded;

    [field: NonSerialized]
    public event Action<Variable>? onVariableRemoved;

    /// <summary>Adds a variable, or replaces one of the same name.</summary>
    public Variable<T> AddVariable<T>(string name, T value)
    {
        var v = new Variable<T>(name, value);
        Put(v);
        return v;
    }

    /// <summary>Adds a variable of a type chosen at run time, holding that type's default.</summary>
    public Variable AddVariable(string name, Type type)
    {
        var v = (Variable)Activator.CreateInstance(typeof(Variable<>).MakeGenericType(type), name,
            type.IsValueType ? Activator.CreateInstance(type) : null)!;
        Put(v);
        return v;
    }

    public bool RemoveVariable(string name)
    {
        if (!variablesField.Remove(name, out var v))
        {
            return false;
        }
        onVariableRemoved?.Invoke(v);
        return true;
    }

    public Variable? GetVariable(string name) => variablesField.GetValueOrDefault(name);

    public Variable<T>? GetVariable<T>(string name) => GetVariable(name) as Variable<T>;

    /// <summary>The variable's value converted to <typeparamref name="T"/>; default when missing or not convertible.</summary>
    public T? GetVariableValue<T>(string name) =>
        GetVariable(name) is { } v ? ValueConvert.To<T>(v.objectValue) : default;

    /// <summary>
    /// Sets a variable's value, adding a variable of the value's type when none has the name.
    /// A value the variable cannot hold is refused with an error and the variable kept as it was.
    /// </summary>
    public Variable? SetVariableValue(string name, object? value)
    {
        if (GetVariable(name) is not { } v)
        {
            var added = AddVariable(name, value?.GetType() ?? typeof(object));
            added.objectValue = value;
            return added;
        }
        if (!v.CanConvertFrom(value))
        {
            Debug.LogError($"Blackboard variable '{name}' of type {v.varType.Name} cannot take a {value!.GetType().Name}");
            return null;
        }
        v.objectValue = value;
        return v;
    }

    public T? Get<T>(string name) => GetVariableValue<T>(name);

    public Variable? Set(string name, object? value) => SetVariableValue(name, value);

    internal void ClearSubscribers()
    {
        onVariableAdded = null;
        onVariableRemoved = null;
        foreach (var v in variablesField.Values)
        {
            v.ClearSubscribers();
        }
    }

    void Put(Variable v)
    {
        variablesField[v.name] = v;
        onVariableAdded?.Invoke(v);
    }
}
