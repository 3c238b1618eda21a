/*
 * Joins an IndexedHashSet of keys to a parallel list of values: the set turns a key into a
 * position, and the value lies at that position in the list. Additions append to both, and a
 * removal by key looks up the position and hands over to the removal by position, which closes the
 * gap in both by the same rule. Enumeration follows positions, which match insertion order until a
 * removal without KeepOrder moves the last entry.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlemoor.Game;

/// <summary>A dictionary whose entries can also be reached by position.</summary>
public sealed class IndexedDictionary<TKey, TValue>(int capacity, IEqualityComparer<TKey>? comparer, bool keepOrder)
    : IDictionary<TKey, TValue>
    where TKey : notnull
{
    public const int DEFAULT_SIZE = 10;
    public const bool DEFAULT_KEEPORDER = false;

    // A removal moves keys and values in the same way, so their positions stay in step.
    private readonly IndexedHashSet<TKey> keys = new(capacity, comparer, keepOrder);
    private readonly List<TValue> m_valueList = new(capacity);

    public IndexedDictionary(int capacity = DEFAULT_SIZE) : this(capacity, null, DEFAULT_KEEPORDER)
    {
    }

    public IndexedDictionary(IEqualityComparer<TKey>? comparer) : this(DEFAULT_SIZE, comparer, DEFAULT_KEEPORDER)
    {
    }

    public IndexedDictionary(bool keepOrder) : this(DEFAULT_SIZE, null, keepOrder)
    {
    }

    public IndexedDictionary(
        IDictionary<TKey, TValue> other, IEqualityComparer<TKey>? comparer = null, bool keepOrder = DEFAULT_KEEPORDER)
        : this(other.Count, comparer, keepOrder)
    {
        // Positions follow the order in which the other dictionary enumerates. If the given
        // comparer treats two of its keys as equal, the second one makes Add throw.
        foreach (var pair in other)
        {
            Add(pair);
        }
    }

    /// <summary>Whether a removal closes its gap by shifting later entries, rather than by moving the last one there.</summary>
    public bool KeepOrder
    {
        // The key set holds the only copy of this setting and the value list reads it from here,
        // so both close a gap alike. It may change between removals.
        get => keys.KeepOrder;
        set => keys.KeepOrder = value;
    }

    public int Count => m_valueList.Count;

    public bool IsReadOnly => false;

    /// <summary>
    /// A copy, so a caller can remove entries while walking it.
    /// </summary>
    public ICollection<TKey> Keys => keys.ToList();

    public ICollection<TValue> Values => m_valueList.ToList();

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"The key '{key}' is not present.");
        set
        {
            if (keys.Add(key))
            {
                m_valueList.Add(value);
            }
            else
            {
                // The key was there already, so its value is replaced in place and the entry keeps
                // its position.
                m_valueList[IndexOf(key)] = value;
            }
        }
    }

    public void Add(TKey key, TValue value)
    {
        if (!keys.Add(key))
        {
            // Throwing before the value is appended keeps both halves the same length.
            throw new ArgumentException($"The key '{key}' has already been added.", nameof(key));
        }

        m_valueList.Add(value);
    }

    public void Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    public int IndexOf(TKey key) => keys.IndexOf(key);

    public bool ContainsKey(TKey key) => keys.Contains(key);

    public bool Contains(KeyValuePair<TKey, TValue> pair) =>
        TryGetValue(pair.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, pair.Value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => TryGetValueAndIndex(key, out value, out _);

    public bool TryGetValueAndIndex(TKey key, [MaybeNullWhen(false)] out TValue value, out int index)
    {
        index = IndexOf(key);
        // A missing key has index -1 and gives the default value. A found index holds only until a
        // removal or Clear.
        value = index >= 0 ? m_valueList[index] : default;
        return index >= 0;
    }

    public KeyValuePair<TKey, TValue> GetPairAtIndex(int index) => new(keys.GetItemAtIndex(index), m_valueList[index]);

    public bool Remove(TKey key) => Remove(key, out _);

    /// <summary>
    /// The value must match too; an entry with the same key but another value stays.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> pair) => Contains(pair) && Remove(pair.Key);

    public bool Remove(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (!TryGetValueAndIndex(key, out value, out var index))
        {
            return false;
        }

        Remove(index);
        return true;
    }

    public void Remove(int index)
    {
        // An index out of range throws here, before either half has changed. Removing position 1
        // of a, b, c, d leaves a, c, d with KeepOrder and a, d, c without.
        keys.Remove(index);
        m_valueList.RemoveAt(index, KeepOrder);
    }

    public void Clear()
    {
        keys.Clear();
        m_valueList.Clear();
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        // Checked before the first write, so a short array is never partly filled. An array of 5
        // with arrayIndex 3 has room for 2 entries.
        if (array.Length - arrayIndex < Count)
        {
            throw new ArgumentException($"Array not large enough for {Count} elements starting at {arrayIndex}", nameof(arrayIndex));
        }

        foreach (var pair in this)
        {
            array[arrayIndex++] = pair;
        }
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        for (var index = 0; index < Count; index++)
        {
            yield return GetPairAtIndex(index);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
