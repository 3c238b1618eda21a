/*
 * Offer adds a component whose type overrides the hook, and Run calls the hook on those still
 * running and drops the others. The component's Listed flag mirrors its membership, so the two
 * must change together.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Brindlemoor.Engine;

/// <summary>The running components that override one per-frame hook; the many that don't cost nothing.</summary>
internal sealed class FrameHookList(FrameHooks hook, string methodName)
{
    private readonly Dictionary<Type, bool> overrides = [];
    private readonly List<Component> members = [];

    public void Offer(Component component)
    {
        if ((component.Listed & hook) == 0 && Overrides(component.GetType()))
        {
            component.Listed |= hook;
            members.Add(component);
        }
    }

    public void Run()
    {
        // Components offered during the run land beyond this count and get their first call in the
        // next run.
        var count = members.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            if (!component.IsRunning)
            {
                // With the flag cleared, Offer can add the component again once it is running.
                component.Listed &= ~hook;
                continue;
            }

            // Kept members slide down over dropped ones; kept never passes i, so no unread entry
            // is overwritten.
            members[kept++] = component;
            component.RunFrameHook(hook);
        }

        members.RemoveRange(kept, count - kept);
    }

    private bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (!overrides.TryGetValue(type, out var found))
        {
            var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            // Reflection names the type that declares the most derived version, which is Component
            // itself when nothing overrides it.
            overrides[type] = found = method?.DeclaringType != typeof(Component);
        }

        return found;
    }
}
