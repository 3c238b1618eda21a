namespace Brindlemoor.Engine;

/// <summary>A component with a say in whether its node shows. The node shows when all its rules agree.</summary>
public interface IVisibilityRule
{
    bool ComponentVisible { get; }

    static void Apply(Node node)
    {
        var hidden = false;
        foreach (var component in node.Components)
        {
            hidden |= component is IVisibilityRule { ComponentVisible: false };
        }

        node.Hidden = hidden;
    }
}
