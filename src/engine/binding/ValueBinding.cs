namespace Brindlemoor.Engine;

/// <summary>Runs a callback with the properties at its paths, for one-off wiring that deserves no class.</summary>
public sealed class ValueBinding(Action<IProperty[]> apply) : MultiPathBinding
{
    protected override void OnChange()
    {
        if (Array.TrueForAll(Properties, static property => property is not null))
        {
            apply(Properties!);
        }
    }
}
