/*
 * Lets a typed dictionary pass as an object-valued one without copying it. Lookups, changes and
 * enumeration all go to the inner dictionary, so a write through the wrapper alters the wrapped
 * entries themselves. Values widen to object on the way out and are cast back to TValue on the way
 * in.
 */
namespace Brindlemoor.Game;

/// <summary>A live view of a typed dictionary as one of plain objects.</summary>
public sealed class DictionaryWrapper<TKey, TValue>(IDictionary<TKey, TValue> inner) : IDictionary<TKey, object?>
{
    public int Count => inner.Count;

    public bool IsReadOnly => false;

    public ICollection<TKey> Keys => inner.Keys;

    /// <summary>
    /// A fresh array on each read, so later changes to the inner dictionary do not show in it.
    /// </summary>
    public ICollection<object?> Values => inner.Values.Select(value => (object?)value).ToArray();

    public object? this[TKey key]
    {
        get => inner[key];
        // The cast throws for a value of another type: with string values, storing the number 5
        // fails here and leaves the entry unchanged.
        set => inner[key] = (TValue)value!;
    }

    public void Add(TKey key, object? value) => inner.Add(key, (TValue)value!);

    public void Add(KeyValuePair<TKey, object?> pair) => Add(pair.Key, pair.Value);

    public bool ContainsKey(TKey key) => inner.ContainsKey(key);

    public bool Contains(KeyValuePair<TKey, object?> pair) => TryGetValue(pair.Key, out var value) && Equals(value, pair.Value);

    public bool TryGetValue(TKey key, out object? value)
    {
        var bFound = inner.TryGetValue(key, out var typed);
        value = typed;
        return bFound;
    }

    public bool Remove(TKey key) => inner.Remove(key);

    /// <summary>Removes the key, whatever its value.</summary>
    public bool Remove(KeyValuePair<TKey, object?> pair) => inner.Remove(pair.Key);

    public void Clear() => inner.Clear();

    public void CopyTo(KeyValuePair<TKey, object?>[] array, int arrayIndex) => throw new NotImplementedException();

    public IEnumerator<KeyValuePair<TKey, object?>> GetEnumerator()
    {
        foreach (var (key, value) in inner)
        {
            yield return new(key, value);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
