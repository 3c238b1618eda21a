namespace Brindlemoor.Engine;

/// <summary>Serves a view-model to the bindings on and below its node.</summary>
public class ContextHost : Component
{
    public DataContext? Context
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            if (Node is { InScene: true })
            {
                Binding.RefreshBelow(Node);
            }
        }
    }

    /// <summary>Used instead of a context of its own: the path, from the hosts above, of the context to serve.</summary>
    public ValuePath? Path { get; init; }
}
