/*
 * Feeds the combined flag of its base class into the node's visibility rules.
 */
namespace Brindlemoor.Game;

/// <summary>Shows its object while either of two flags is set.</summary>
public class VOQ_WEXOVisibilityORBinding : VOQ_WexoTwoPathBoolBinding, IVisibilityRule
{
    [Dormant]
    public bool Visible => !Node.HiddenInHierarchy;

    [Dormant]
    public bool ObjectVisible => !Node.Hidden;

    public bool ComponentVisible { get; private set; } = true;

    public void InvalidateParent() => IVisibilityRule.Apply(Node);

    protected override void ApplyNewValue(bool newValue)
    {
        // Stored before the rules are applied, so that they can read the new answer rather than
        // the last one.
        ComponentVisible = newValue;
        InvalidateParent();
    }
}
