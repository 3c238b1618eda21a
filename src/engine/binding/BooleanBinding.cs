/*
 * Weighs the bound property by Test whenever OnChange runs and hands the result to the subclass's
 * ApplyNewValue, even when it is the same as before.
 */
namespace Brindlemoor.Engine;

/// <summary>Reduces one path to yes or no.</summary>
public abstract class BooleanBinding : PathBinding
{
    public BooleanTest Test { get; set; }

    public double Reference { get; set; }

    /// <summary>The answer while the path isn't bound.</summary>
    public bool DefaultValue { get; set; }

    public bool Invert { get; set; }

    protected abstract void ApplyNewValue(bool newValue);

    protected override void OnChange()
    {
        var answer = Property is null ? DefaultValue : Test switch
        {
            BooleanTest.EqualTo => Property.AsNumber() == Reference,
            BooleanTest.GreaterThan => Property.AsNumber() > Reference,
            BooleanTest.LessThan => Property.AsNumber() < Reference,
            BooleanTest.Empty => string.IsNullOrEmpty(Property.AsText()),
            _ => Property.AsNumber() != 0,
        };
        // Invert flips DefaultValue as well: with both true, an unbound path gives false.
        ApplyNewValue(answer != Invert);
    }
}
