/*
 * Keeps the items in a list and each item's position in a dictionary, so that both directions of
 * lookup are direct. The two must agree: the dictionary entry for the item at position i is i. Add
 * extends both at the end, and a removal by position repairs the numbers of the items it moved.
 */
namespace Brindlemoor.Game;

/// <summary>A set whose items can also be reached by position.</summary>
public sealed class IndexedHashSet<TItem>(int capacity, IEqualityComparer<TItem>? comparer, bool keepOrder) : IReadOnlyCollection<TItem>
    where TItem : notnull
{
    public const int DEFAULT_SIZE = 10;
    public const bool DEFAULT_KEEPORDER = false;

    private readonly Dictionary<TItem, int> m_dict = new(capacity, comparer);
    private readonly List<TItem> m_itemList = new(capacity);

    public IndexedHashSet(int capacity = DEFAULT_SIZE) : this(capacity, null, DEFAULT_KEEPORDER)
    {
    }

    public IndexedHashSet(IEqualityComparer<TItem>? comparer) : this(DEFAULT_SIZE, comparer, DEFAULT_KEEPORDER)
    {
    }

    public IndexedHashSet(bool keepOrder) : this(DEFAULT_SIZE, null, keepOrder)
    {
    }

    public IndexedHashSet(IEnumerable<TItem> other, IEqualityComparer<TItem>? comparer = null, bool keepOrder = DEFAULT_KEEPORDER)
        : this(DEFAULT_SIZE, comparer, keepOrder)
    {
        // Duplicates are dropped without an error, and the first occurrence fixes the position.
        foreach (var item in other)
        {
            Add(item);
        }
    }

    /// <summary>Whether a removal closes its gap by shifting later items, rather than by moving the last one there.</summary>
    public bool KeepOrder { get; set; } = keepOrder;

    public int Count => m_itemList.Count;

    public bool Add(TItem item)
    {
        // Count is read before the item joins the list, so it is the position the item is about to
        // get.
        if (!m_dict.TryAdd(item, Count))
        {
            return false;
        }

        m_itemList.Add(item);
        return true;
    }

    public bool Contains(TItem item) => m_dict.ContainsKey(item);

    public int IndexOf(TItem item) => m_dict.GetValueOrDefault(item, -1);

    public TItem GetItemAtIndex(int index) => m_itemList[index];

    [Dormant]
    public bool Remove(TItem item)
    {
        if (!m_dict.TryGetValue(item, out var index))
        {
            return false;
        }

        Remove(index);
        return true;
    }

    public void Remove(int index)
    {
        // This has to come first, because the next step overwrites or shifts the slot that still
        // names the item.
        m_dict.Remove(m_itemList[index]);
        m_itemList.RemoveAt(index, KeepOrder);
        // Count is already one lower here. Removing position 1 of 4 renumbers positions 1 and 2
        // with KeepOrder, and only 1 without. Removing the last, position 3, gives an end of 3
        // either way, so the loop does not run.
        var endOfMoved = KeepOrder ? Count : Math.Min(index + 1, Count);
        for (var moved = index; moved < endOfMoved; moved++)
        {
            m_dict[m_itemList[moved]] = moved;
        }
    }

    public void Clear()
    {
        m_dict.Clear();
        m_itemList.Clear();
    }

    [Dormant]
    public void CopyTo(TItem[] array, int arrayIndex) => m_itemList.CopyTo(array, arrayIndex);

    public IEnumerator<TItem> GetEnumerator()
    {
        for (var index = 0; index < Count; index++)
        {
            yield return m_itemList[index];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
