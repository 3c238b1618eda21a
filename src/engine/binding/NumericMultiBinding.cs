namespace Brindlemoor.Engine;

/// <summary>Hands on the values of all its paths as numbers whenever one of them changes.</summary>
public abstract class NumericMultiBinding : MultiPathBinding
{
    protected abstract void ApplyNewValue(IReadOnlyList<double> values);

    protected override void OnChange() => ApplyNewValue(Array.ConvertAll(Properties, property => property.AsNumber()));
}
