namespace Brindlemoor.Engine;

/// <summary>
/// Marks a member that the game's design has but that nothing calls yet: built and kept, so that it is there when the
/// feature is switched on, but not a path that any play takes today. The build's unused-code rules pass over it.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Event | AttributeTargets.Class
    | AttributeTargets.Struct | AttributeTargets.Constructor, Inherited = false)]
public sealed class DormantAttribute : Attribute;
