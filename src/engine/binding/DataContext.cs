using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Brindlemoor.Engine;

// Paths find members by name, so a trimmed build must keep every view-model's public members.
/// <summary>
/// A view-model. The path segment "Name" stands for its public member <c>NameProperty</c>, else for a public member
/// <c>Name</c> that is a property or a context, else for the command that its public method <c>Name()</c> is.
/// </summary>
[DynamicallyAccessedMembers(Found)]
public abstract class DataContext
{
    private const DynamicallyAccessedMemberTypes Found =
        DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicMethods;

    private const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>A property, context or command; null when the name means nothing here.</summary>
    internal virtual object? Member(string name)
    {
        if ((ValueOf(name + "Property") ?? ValueOf(name)) is (IProperty or DataContext) and var member)
        {
            return member;
        }

        var method = GetType().GetMethod(name, Visible, Type.EmptyTypes);
        return method?.ReturnType == typeof(void) ? method.CreateDelegate<Action>(this) : null;
    }

    private object? ValueOf(string name) =>
        GetType().GetProperty(name, Visible)?.GetValue(this) ?? GetType().GetField(name, Visible)?.GetValue(this);
}
