namespace Brindlemoor.Game;

/// <summary>A dictionary in which a missing key reads as the default value.</summary>
public sealed class SafeDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public SafeDictionary(int capacity = 0) : base(capacity)
    {
    }

    public SafeDictionary(IDictionary<TKey, TValue> other) : base(other)
    {
    }

    [Dormant]
    public new TValue? this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : default;
        set => base[key] = value!;
    }
}
