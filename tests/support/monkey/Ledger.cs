namespace Brindlemoor.Testing;

/// <summary>Adds up a device's transaction log, player by player and across launches, and holds the balances against it.</summary>
public sealed class Ledger
{
    private readonly Dictionary<(string Player, int Currency), long> sums = [];
    private readonly List<(string Player, string Tag, int Currency, long Amount, long Total)> read = [];

    /// <summary>What is wrong, or null.</summary>
    public string? Audit()
    {
        var log = Transaction.ReadLog().ConvertAll(entry => (entry.Player, entry.Tag, entry.Currency, entry.Amount, entry.Total));

        // A support request takes the log away, and with it whatever was written since the last audit.
        if (!log.Take(read.Count).SequenceEqual(read))
        {
            read.Clear();
            sums.Clear();
        }

        string? problem = null;
        foreach (var entry in log.Skip(read.Count).ToList())
        {
            read.Add(entry);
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

        return problem is null ? null : $"{problem}\n{string.Join('\n', read.TakeLast(8))}";
    }

    /// <summary>Whether the entry is the server's values put over the device's own.</summary>
    internal static bool IsCorrection(string tag) => tag.StartsWith("HollinRestore", StringComparison.Ordinal);
}
