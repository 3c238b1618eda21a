namespace Brindlemoor.Engine;

/// <summary>
/// Ties a widget to the view-model. It unbinds, binds and evaluates when it starts and whenever its context changes.
/// </summary>
public abstract class Binding : Component
{
    private readonly List<IProperty> steps = [];
    private readonly List<IProperty> watched = [];

    public void Refresh()
    {
        if (IsDestroyed)
        {
            return;
        }

        Release();
        Bind();
        steps.ForEach(step => step.Changed += Refresh);
        OnChange();
    }

    internal static void RefreshBelow(Node node)
    {
        foreach (var binding in node.GetAllInChildren<Binding>())
        {
            if (binding.HasStarted)
            {
                binding.Refresh();
            }
        }
    }

    protected abstract void Bind();

    /// <summary>Watched properties are let go of already; this is for anything else that Bind took.</summary>
    protected virtual void Unbind() { }

    protected virtual void OnChange() { }

    protected override void OnStart() => Refresh();

    protected override void OnDestroy() => Release();

    /// <summary>The property at the path, whose changes now run <see cref="OnChange"/>.</summary>
    protected IProperty? Watch(ValuePath path)
    {
        var property = Resolve<IProperty>(path.Text);
        if (property is not null)
        {
            watched.Add(property);
            property.Changed += Evaluate;
        }

        return property;
    }

    /// <summary>The property, context, list or command (an Action) at the path. A path that leads nowhere is an error.</summary>
    protected T? Resolve<T>(string path)
        where T : class
    {
        var found = PathResolver.Resolve(Node, path, steps);
        if (found is IProperty holder and not T)
        {
            steps.Add(holder);
            found = holder.BoxedValue ?? PathResolver.Vacant;
        }

        if (found is not T && found != PathResolver.Vacant)
        {
            Log.Error($"The path \"{path}\" of {GetType().Name} on {Node.FullName} doesn't resolve");
        }

        return found as T;
    }

    // A notice that is under way still reaches a handler that was removed meanwhile.
    private void Evaluate()
    {
        if (!IsDestroyed)
        {
            OnChange();
        }
    }

    private void Release()
    {
        steps.ForEach(step => step.Changed -= Refresh);
        watched.ForEach(property => property.Changed -= Evaluate);
        steps.Clear();
        watched.Clear();
        Unbind();
    }
}
