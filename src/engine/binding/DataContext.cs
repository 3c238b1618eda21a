using System.Reflection;

namespace Brindlemoor.Engine;

/// <summary>
/// A view-model. The path segment "Name" stands for its public member <c>NameProperty</c>, else for a public member
/// <c>Name</c> that is a property or a context, else for the command that its public method <c>Name()</c> is.
/// </summary>
public abstract class DataContext
{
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
