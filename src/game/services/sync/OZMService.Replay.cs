namespace Brindlemoor.Game;

// What an earlier run left unconfirmed is sent again, unless the server has it already or has moved on since.
public sealed partial class OZMService
{
    /// <summary>Whether the cache may hold a save of an earlier run that the server applied.</summary>
    private bool hasDoubtfulSaves;

    private void WriteUncachedProgressIfAhead(BackendUser user)
    {
        if (LocalSaveCount >= SaveCountOf(user))
        {
            WriteUncachedProgress(user);
        }
    }

    /// <summary>Queues what the record says was never confirmed. Must come before anything else is queued for it.</summary>
    private void ReplayCache(bool bFreshData)
    {
        if (VOQServiceManager.bRefreshed)
        {
            return;
        }

        // Fresh values settle the earlier runs' unanswered saves only where the server has said how far their names got;
        // otherwise the saves wait for a fetch that asks, as they do after a launch without fresh values. Either way the
        // names are asked about now: the fetch that ends an offline launch would otherwise know only the kept one.
        var user = User;
        List<string> unanswered = user is null ? [] : VOQServiceManager.UnansweredWriters(user);
        unanswered.ForEach(name => user!.AskAbout(name));
        var bSettled = bFreshData && user is not null && unanswered.Count == 0;
        saveAgain |= Session.RefreshCachedValues();
        isOutOfTouch = !bSettled;
        hasDoubtfulSaves = !bSettled;
        if (bSettled)
        {
            IncrementCache.ClearMarks();
        }
    }

    private void SettleDoubtfulSaves(BackendUser user)
    {
        if (!hasDoubtfulSaves)
        {
            return;
        }

        hasDoubtfulSaves = false;
        Session.WithdrawAppliedSaves(user);
        IncrementCache.ClearMarks();
        WriteUncachedProgress(user);
        WriteLostSeed(user);
    }

    /// <summary>
    /// An account's balances are whole values only once, in the save that seeds it. One that never reached the server,
    /// lost with the process, leaves the account without them, and the record's next change would start the balance from
    /// nothing; the record's balance holds all that this device played, so it seeds the account in its place.
    /// </summary>
    private void WriteLostSeed(BackendUser user)
    {
        for (var currency = 0; currency < currencyKeys.Length; currency++)
        {
            if (user.HasData && !user.IsStored(currencyKeys[currency]))
            {
                user[currencyKeys[currency]] = VOQCurrency.Instance.GetCurrencyAmount(currency);
                saveAgain = true;
            }
        }
    }

    /// <summary>Whole values aren't cached, so those that an earlier run never got through are written again.</summary>
    private void WriteUncachedProgress(BackendUser user)
    {
        if (user.Get<long>("lvl") < Player.P_Level)
        {
            Write("lvl", Player.P_Level);
        }

        if (user.Get<long>("lvl") == Player.P_Level && user.Get<long>("xp") != Player.P_CurrExp)
        {
            Write("xp", Player.P_CurrExp);
        }

        if (user.Get<long>("highRollerTier") < LocalTier)
        {
            Write("highRollerTier", LocalTier);
        }

        void Write(string key, int value)
        {
            user[key] = value;
            saveAgain = true;
        }
    }
}
