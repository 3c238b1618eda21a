namespace Brindlemoor.Engine;

public enum BooleanTest
{
    /// <summary>A bool that is true, or a number that isn't 0.</summary>
    IsTrue,
    EqualTo,
    GreaterThan,
    LessThan,
    Empty,
}
