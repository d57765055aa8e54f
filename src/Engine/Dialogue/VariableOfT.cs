/*
 * Holds one typed value and raises the change event when a write differs from it; untyped writes
 * are converted first, then take the same path.
 */
namespace Engine.Dialogue;

/// <summary>A blackboard variable holding a <typeparamref name="T"/>.</summary>
public sealed class Variable<T> : Variable
{
    T valueField;

    public Variable(string name, T value)
        : base(name) => valueField = value;

    public override Type varType => typeof(T);

    public T value
    {
        get => valueField;
        set
        {
            if (EqualityComparer<T>.Default.Equals(valueField, value))
            {
                return;
            }
            // Stored before raising, so a subscriber reading the variable sees the new value.
            valueField = value;
            RaiseChanged(value);
        }
    }

    public override object? objectValue
    {
        get => valueField;
        set
        {
            if (!ValueConvert.TryConvert(value, typeof(T), out var converted))
            {
                // The value is non-null here because TryConvert accepts null; null written to an
                // int variable stores 0.
                throw new InvalidCastException($"Variable '{name}' of type {typeof(T).Name} cannot take a {value!.GetType().Name}");
            }
            this.value = (T)converted!;
        }
    }
}
