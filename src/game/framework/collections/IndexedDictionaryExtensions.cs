namespace Brindlemoor.Game;

/// <summary>
/// Prunes an indexed dictionary down to the entries that a list points at. The marks are shared: calls must not overlap.
/// </summary>
public static class IndexedDictionaryExtensions
{
    private static readonly List<bool> marked = [];

    /// <summary>Answers the position to keep for an item, or a negative number for none.</summary>
    public delegate int GetIndexToMark<TKey, TValue, TItem>(IndexedDictionary<TKey, TValue> dictionary, TItem item)
        where TKey : notnull;

    public static void MarkIndex(int index) => marked[index] = true;

    public static void MarkDictionary<TKey, TValue, TItem>(
        this IndexedDictionary<TKey, TValue> dictionary, IEnumerable<TItem> list, GetIndexToMark<TKey, TValue, TItem> testFunc)
        where TKey : notnull
    {
        marked.Clear();
        marked.AddRange(Enumerable.Repeat(false, dictionary.Count));
        foreach (var item in list)
        {
            // An entry that the test has just added lies beyond the marks, and is never swept.
            if (testFunc(dictionary, item) is var index and >= 0 && index < marked.Count)
            {
                MarkIndex(index);
            }
        }
    }

    public static void SweepDictionary<TKey, TValue>(this IndexedDictionary<TKey, TValue> dictionary)
        where TKey : notnull
    {
        // Downwards, since a removal only moves entries from higher positions.
        for (var index = marked.Count - 1; index >= 0; index--)
        {
            if (!marked[index])
            {
                dictionary.Remove(index);
            }
        }
    }

    [TestsOnly]
    public static void MarkAndSweepDictionary<TKey, TValue, TItem>(
        this IndexedDictionary<TKey, TValue> dictionary, IEnumerable<TItem> list, GetIndexToMark<TKey, TValue, TItem> testFunc)
        where TKey : notnull
    {
        dictionary.MarkDictionary(list, testFunc);
        dictionary.SweepDictionary();
    }
}
