namespace Brindlemoor.Engine;

/// <summary>The context of one row of a bound list.</summary>
public sealed class ListItem(int index) : ContextHost
{
    [Dormant]
    public int Index { get; } = index;

    public Property<bool> SelectedProperty { get; } = new();

    public bool Selected => SelectedProperty.Value;
}
