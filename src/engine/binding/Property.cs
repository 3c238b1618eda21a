namespace Brindlemoor.Engine;

/// <summary>A value that tells its observers at once when it changes. One that holds a context is a swappable sub-context.</summary>
public class Property<T>(T value) : IProperty
{
    private T value = value;

    public Property()
        : this(default!)
    {
    }

    public event Action? Changed;

    public T Value
    {
        get => value;
        set => SetValue(value);
    }

    object? IProperty.BoxedValue => value;

    public virtual void SetValue(T newValue) => Store(newValue);

    /// <summary>
    /// Writes and notifies, without whatever an overridden <see cref="SetValue"/> adds. A holder that saves its value saves here,
    /// so that nothing it shows can be left unsaved.
    /// </summary>
    public virtual void Store(T newValue)
    {
        if (!EqualityComparer<T>.Default.Equals(value, newValue))
        {
            value = newValue;
            Changed?.Invoke();
        }
    }
}
