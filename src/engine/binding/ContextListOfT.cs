/*
 * Backs the observable list with a plain one: each edit changes the items first, then calls
 * Announce, which reads them back and takes the index that keeps the same item selected.
 */
namespace Brindlemoor.Engine;

/// <inheritdoc/>
public class ContextList<T> : ContextList, IReadOnlyList<T>
    where T : DataContext
{
    private readonly List<T> items = [];

    public override int Count => items.Count;

    public T? SelectedItem => ItemAt(SelectedIndex);

    public T this[int index] => items[index];

    /// <summary>The item, or null when there is none at that index.</summary>
    public T? ItemAt(int index) => index >= 0 && index < items.Count ? items[index] : null;

    public int IndexOf(T item) => items.IndexOf(item);

    public void Add(T item) => Insert(items.Count, item);

    public void Insert(int index, T item)
    {
        items.Insert(index, item);
        // With index 2 selected, inserting at 1 or 2 moves the selection to 3, while inserting at
        // 3 leaves it.
        Announce(SelectedIndex >= index ? SelectedIndex + 1 : SelectedIndex);
    }

    public void RemoveAt(int index)
    {
        items.RemoveAt(index);
        // With 3 selected, removing 1 gives 2, and removing 3 itself selects nothing.
        Announce(SelectedIndex == index ? -1 : SelectedIndex > index ? SelectedIndex - 1 : SelectedIndex);
    }

    public void Clear()
    {
        items.Clear();
        Announce(-1);
    }

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override DataContext? ContextAt(int index) => ItemAt(index);
}
