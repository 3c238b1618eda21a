/*
 * Watches a second path beside the inherited one and recomputes the answer in OnChange.
 */
namespace Brindlemoor.Game;

/// <summary>Whether either of two bound flags is set.</summary>
public class VOQ_WexoTwoPathBoolBinding : PathBinding
{
    public ValuePath Path2;
    [Dormant]
    public bool DefaultValue;
    public bool Invert;

    private IProperty? _properties2;

    /// <summary>
    /// Subclasses must override this; the base version just logs an error.
    /// </summary>
    protected virtual void ApplyNewValue(bool newValue) => Debug.LogError("Not supposed to be here for " + Path);

    protected override void Bind()
    {
        base.Bind();
        _properties2 = Watch(Path2);
    }

    /// <summary>
    /// A missing or non-boolean value counts as false.
    /// </summary>
    protected override void OnChange() => ApplyNewValue((Property?.BoxedValue is true || _properties2?.BoxedValue is true) ^ Invert);
}
