namespace Brindlemoor.Engine;

/// <summary>
/// Marks a member that only tests or the bench call: no play reaches it, yet it is not waiting for a feature either, so
/// it is not dormant. The build's reach check takes the mark on trust, and fails when play code starts to call it.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Event
    | AttributeTargets.Constructor, Inherited = false)]
public sealed class TestsOnlyAttribute : Attribute;
