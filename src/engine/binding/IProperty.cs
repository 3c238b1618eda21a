namespace Brindlemoor.Engine;

/// <summary>An observable value, whatever its type.</summary>
public interface IProperty
{
    event Action? Changed;

    object? BoxedValue { get; }
}
