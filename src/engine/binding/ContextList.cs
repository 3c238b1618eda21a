namespace Brindlemoor.Engine;

/// <summary>An observable list of contexts with a selection, whatever their type. In a path an item is its index.</summary>
public abstract class ContextList : DataContext
{
    private readonly Dictionary<int, Property<DataContext?>> slots = [];

    public event Action? ItemsChanged;

    public Property<int> CountProperty { get; } = new();

    public Property<bool> HasItemsProperty { get; } = new();

    public Property<int> SelectedIndexProperty { get; } = new(-1);

    public Property<DataContext?> SelectedItemProperty { get; } = new();

    public abstract int Count { get; }

    /// <summary>-1 while nothing is selected.</summary>
    public int SelectedIndex => SelectedIndexProperty.Value;

    /// <summary>Selects that item, or nothing when there is no such item.</summary>
    public void Select(int index)
    {
        var item = ContextAt(index);
        SelectedIndexProperty.Value = item is null ? -1 : index;
        SelectedItemProperty.Value = item;
    }

    internal abstract DataContext? ContextAt(int index);

    internal override object? Member(string name)
    {
        if (!int.TryParse(name, out var index))
        {
            return base.Member(name);
        }

        slots.TryAdd(index, new Property<DataContext?>(ContextAt(index)));
        return slots[index];
    }

    private protected void Announce(int selectedIndex)
    {
        CountProperty.Value = Count;
        HasItemsProperty.Value = Count > 0;
        Select(selectedIndex);
        foreach (var (index, slot) in slots.ToArray())
        {
            slot.Value = ContextAt(index);
        }

        ItemsChanged?.Invoke();
    }
}
