namespace Brindlemoor.Engine;

public sealed partial class Node
{
    // Replaced, never edited, so that a hook may add or destroy components while they are being walked.
    private Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component; on a node in the scene its creation hook runs before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components = [.. components, component];
        component.AttachTo(this);
        if (component is IArranger arranger)
        {
            Layout.Request(arranger);
        }

        if (InScene)
        {
            component.Create();
            component.SyncRunning();
        }

        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first such component here or on an ancestor.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component here or below, active or not.</summary>
    public T? GetInChildren<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].GetInChildren<T>();
        }

        return found;
    }

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>Every such component here and below, in tree order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = true)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    internal void Remove(Component component) => components = Array.FindAll(components, kept => !ReferenceEquals(kept, component));

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
