namespace Brindlemoor.Engine;

/// <summary>Hides its node, which stays active, while the answer is no.</summary>
public sealed class VisibilityBinding : BooleanBinding, IVisibilityRule
{
    public bool ComponentVisible { get; private set; } = true;

    protected override void ApplyNewValue(bool newValue)
    {
        ComponentVisible = newValue;
        IVisibilityRule.Apply(Node);
    }
}
