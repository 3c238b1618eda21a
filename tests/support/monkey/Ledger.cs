namespace Brindlemoor.Testing;

/// <summary>Adds up a device's transaction log, player by player and across launches, and holds the balances against it.</summary>
public sealed class Ledger
{
    private const int EntriesShown = 8;

    private readonly Dictionary<(string Player, int Currency), long> sums = [];

    // What has been read is held as a count and a fingerprint, not as the entries, so that a long run measures the
    // game's memory and not a copy of its whole log.
    private readonly Queue<(string Player, string Tag, int Currency, long Amount, long Total)> lastRead = new();
    private int readCount;
    private int readPrint;

    /// <summary>What is wrong, or null.</summary>
    public string? Audit()
    {
        var log = Transaction.ReadLog().ConvertAll(entry => (entry.Player, entry.Tag, entry.Currency, entry.Amount, entry.Total));

        // A support request takes the log away, and with it whatever was written since the last audit.
        if (log.Count < readCount || Fingerprint(log.Take(readCount)) != readPrint)
        {
            (readCount, readPrint) = (0, Fingerprint([]));
            lastRead.Clear();
            sums.Clear();
        }

        string? problem = null;
        foreach (var entry in log.Skip(readCount).ToList())
        {
            (readCount, readPrint) = (readCount + 1, HashCode.Combine(readPrint, entry));
            lastRead.Enqueue(entry);
            if (lastRead.Count > EntriesShown)
            {
                lastRead.Dequeue();
            }

            var sum = sums.TryGetValue((entry.Player, entry.Currency), out var before) ? before + entry.Amount : entry.Total;
            sums[(entry.Player, entry.Currency)] = entry.Total;
            problem ??= sum != entry.Total ? $"The log adds up to {sum} at {entry}"
                : entry.Total < 0 ? $"A balance went below zero at {entry}"
                : IsCorrection(entry.Tag) && before != 0 ? $"The server corrected the only device that plays its account: {entry}"
                : null;
        }

        // The local player's record goes on under an account's id, and a later local player starts afresh.
        var player = VOQPlayer.Instance.PID;
        for (var currency = 0; currency < VOQCurrency.ms_currencies.Length; currency++)
        {
            var balance = VOQCurrency.Instance.GetCurrencyAmount(currency);
            if (sums.TryGetValue((player, currency), out var sum) && sum != balance)
            {
                problem ??= $"Currency {currency} stands at {balance}, but the log adds up to {sum}";
            }
        }

        return problem is null ? null : $"{problem}\n{string.Join('\n', lastRead)}";
    }

    private static int Fingerprint(IEnumerable<(string, string, int, long, long)> entries) =>
        entries.Aggregate(0, (print, entry) => HashCode.Combine(print, entry));

    /// <summary>Whether the entry is the server's values put over the device's own.</summary>
    internal static bool IsCorrection(string tag) => tag.StartsWith("HollinRestore", StringComparison.Ordinal);
}
