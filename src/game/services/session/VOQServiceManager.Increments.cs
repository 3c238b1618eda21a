namespace Brindlemoor.Game;

// The client forgets its pending changes when the game ends, so the player record keeps a copy of every unconfirmed
// increment. Once that copy has been replayed, the two hold the same amounts.
public sealed partial class VOQServiceManager
{
    private static BackendUser? replayedTo;

    /// <summary>Whether the cache has been replayed to the current user.</summary>
    public static bool bRefreshed => replayedTo != null && replayedTo == User;

    public bool HasCachedIncrements => IncrementCache.Unsent is { Count: > 0 } || IncrementCache.Sent is { Count: > 0 };

    public void IncrementHelper(string key, long amount)
    {
        if (amount == 0)
        {
            return;
        }

        IncrementCache.AddUnsent(key, amount);
        if (bRefreshed)
        {
            User!.Increment(key, amount);
        }
    }

    public long GetIncrementCacheValue(string key) => IncrementCache.AmountIn(IncrementCache.Sent, key);

    /// <summary>Moves the unsent increments to the sent ones, and returns those; null when there are none.</summary>
    public Dictionary<string, QuilNode>? CombineIncrementDataToSent() => IncrementCache.MoveUnsentToSent();

    public void ClearIncrementCache() => IncrementCache.ClearSent();

    /// <summary>Queues the increments that an earlier run left unconfirmed. True when there were any.</summary>
    public bool RefreshCachedValues()
    {
        if (bRefreshed || User is not { } user)
        {
            return false;
        }

        WithdrawAppliedSaves(user);
        var replayed = false;
        foreach (var (key, cached) in CombineIncrementDataToSent() ?? [])
        {
            var amount = cached.AsLong();
            Debug.Log($"Restore: {key}: {amount}", "parse");
            if (key == "chips" && user.HasData && user.Get<long>(key) + amount < 0)
            {
                Debug.LogError("RestoreCachedIncr - going negative on chips: " + amount.ToStringInvariant());
                VOQAnalytics.LogEventWithParameters("Sys.RestoreIncrNegChips", new() { ["amount"] = amount.ToStringInvariant() });
            }

            if (amount != 0)
            {
                user.Increment(key, amount);
                replayed = true;
            }
        }

        replayedTo = user;
        return replayed;
    }

    /// <summary>Takes out what an earlier run sent and the server applied, although no answer ever arrived.</summary>
    public void WithdrawAppliedSaves(BackendUser user)
    {
        var pendingCount = bRefreshed ? IncrementCache.Total(IncrementCache.SaveCountKey) : 0;
        var storedCount = user.Get<long>(IncrementCache.SaveCountKey) - pendingCount;
        foreach (var (key, amount) in IncrementCache.TakeApplied(storedCount, AppliedSaves(user)))
        {
            if (bRefreshed)
            {
                user.Increment(key, -amount);
            }
        }
    }

    /// <summary>
    /// The names that unanswered saves went under and that the server hasn't said how far it got with. The next fetch
    /// asks about those that the user is told of: the kept session remembers only the run that kept it last.
    /// </summary>
    public static List<string> UnansweredWriters(BackendUser user)
    {
        var applied = AppliedSaves(user);
        return IncrementCache.WritersOfMarks().Where(name => !applied.ContainsKey(name)).ToList();
    }

    private static Dictionary<string, long> AppliedSaves(BackendUser user)
    {
        var applied = new Dictionary<string, long> { [user.Writer] = user.Applied };
        foreach (var earlier in user.Earlier)
        {
            if (earlier is { Applied: { } number } && earlier.Name != user.Writer)
            {
                applied[earlier.Name] = number;
            }
        }

        return applied;
    }
}
