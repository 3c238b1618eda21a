namespace Brindlemoor.Game;

/// <summary>The unconfirmed increments of the backend user's fields, as the current player record keeps them.</summary>
internal static class IncrementCache
{
    public const string SaveCountKey = "saveCnt";

    private const string UnsentKey = "_dataCache";
    private const string SentKey = "_sentCache";

    // For each unanswered save: the online save counter that it leads to, the number and writer that it went under, and
    // all that had been sent up to it. Records from before the number was kept name the counter alone.
    private const string MarksKey = "_sentMarks";

    public static Dictionary<string, QuilNode>? Unsent => Section(UnsentKey);

    public static Dictionary<string, QuilNode>? Sent => Section(SentKey);

    private static QuilNode Record => VOQPlayer.Instance.m_playerData;

    public static long AmountIn(Dictionary<string, QuilNode>? amounts, string key) => amounts?.GetValueOrDefault(key)?.AsLong() ?? 0;

    public static long Total(string key) => AmountIn(Unsent, key) + AmountIn(Sent, key);

    public static void AddUnsent(string key, long amount) => Add(Open(UnsentKey), key, amount);

    public static Dictionary<string, QuilNode>? MoveUnsentToSent()
    {
        if (Unsent is not { Count: > 0 } unsent)
        {
            return Sent is { Count: > 0 } ? Sent : null;
        }

        var sent = Open(SentKey);
        foreach (var (key, amount) in unsent)
        {
            Debug.Log(sent.TryGetValue(key, out var old)
                ? $"combining old and new cached incr: {key} = {amount}+{old}"
                : $"adding old unsent incr: {key} = {amount}", "parse");
            Add(sent, key, amount.AsLong());
        }

        ClearUnsent();
        return sent;
    }

    public static void MarkSent(long saveCountAfterwards, string writer, long sequence) =>
        Open(MarksKey)[new Mark(saveCountAfterwards, sequence, writer).Key] =
        new QuilNode { Value = (Sent ?? []).ToDictionary(entry => entry.Key, entry => new QuilNode(entry.Value.AsString())) };

    /// <summary>Removes and returns the increments of the saves that the server has applied.</summary>
    /// <param name="storedSaveCount">The server's save counter without this run's own saves.</param>
    /// <param name="appliedUpTo">For each name that saves went under, the last of them that the server applied, where known.</param>
    public static Dictionary<string, long> TakeApplied(long storedSaveCount, IReadOnlyDictionary<string, long> appliedUpTo)
    {
        var marks = Section(MarksKey) ?? [];
        var reached = marks.Keys.Where(key => Mark.Read(key).IsApplied(storedSaveCount, appliedUpTo)).ToList();
        if (reached.MaxBy(key => Mark.Read(key).SaveCount) is not { } latest)
        {
            return [];
        }

        var applied = (marks[latest].AsDictionary() ?? []).ToDictionary(entry => entry.Key, entry => entry.Value.AsLong());
        reached.ForEach(mark => marks.Remove(mark));
        foreach (var amounts in marks.Values.Select(mark => mark.AsDictionary() ?? []).Append(Open(SentKey)))
        {
            foreach (var (key, amount) in applied)
            {
                Add(amounts, key, -amount);
            }
        }

        return applied;
    }

    /// <summary>The names that the unanswered saves went under.</summary>
    public static IEnumerable<string> WritersOfMarks() =>
        (Section(MarksKey) ?? []).Keys.Select(key => Mark.Read(key).Writer).OfType<string>().Distinct();

    public static void ClearUnsent() => Clear(UnsentKey);

    public static void ClearMarks() => Clear(MarksKey);

    public static void ClearSent()
    {
        Clear(SentKey);
        ClearMarks();
    }

    private static Dictionary<string, QuilNode>? Section(string key) =>
        Record.TryGetValue(key, out var node) ? node.AsDictionary() : null;

    private static Dictionary<string, QuilNode> Open(string key)
    {
        if (Section(key) == null)
        {
            Record[key].SetValue(new Dictionary<string, QuilNode>());
        }

        VOQPlayer.Instance.SetDirty();
        return Section(key)!;
    }

    private static void Clear(string key)
    {
        Record[key].SetNull();
        VOQPlayer.Instance.SetDirty();
    }

    private static void Add(Dictionary<string, QuilNode> amounts, string key, long amount)
    {
        var sum = AmountIn(amounts, key) + amount;
        if (sum == 0)
        {
            amounts.Remove(key);
            return;
        }

        amounts[key] = new QuilNode(sum.ToStringInvariant());
    }

    /// <summary>
    /// An unanswered save, as its key in the record says: the online save counter that it leads to, then the number and
    /// writer that it went under, which records from before they were kept leave out.
    /// </summary>
    private readonly record struct Mark(long SaveCount, long Sequence, string? Writer)
    {
        public string Key => $"{SaveCount.ToStringInvariant()} {Sequence.ToStringInvariant()} {Writer}";

        /// <summary>The mark of a key; a damaged count reads as never reached, a damaged number as never applied.</summary>
        public static Mark Read(string key) => key.Split(' ') switch
        {
            [var count, var sequence, var writer] => new(CountIn(count), sequence.TryParseInteger(out long number) ? number : long.MaxValue, writer),
            [var count, ..] => new(CountIn(count), 0, null),
            _ => new(long.MaxValue, 0, null),
        };

        // The counter is the account's, and other devices' saves raise it too, so it can pass a save that never arrived: a
        // save that went under a name is judged by its number once the server has said how far that name got, and stays
        // unjudged until then. Only records from before the names were kept are judged by the counter.
        public bool IsApplied(long storedSaveCount, IReadOnlyDictionary<string, long> appliedUpTo) => Writer is { } name
            ? appliedUpTo.TryGetValue(name, out var applied) && Sequence <= applied
            : SaveCount <= storedSaveCount;

        private static long CountIn(string text) => text.TryParseInteger(out long count) ? count : long.MaxValue;
    }
}
