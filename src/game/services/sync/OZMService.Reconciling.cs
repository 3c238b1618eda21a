namespace Brindlemoor.Game;

// Brings the local record and the backend user to the same values, field by field.
public sealed partial class OZMService
{
    /// <summary>The most coins that a balance believably holds: no play gets anywhere near it, so more is broken or forged.</summary>
    internal const long MostBelievableBalance = 1_000_000_000_000_000;

    // Past the sheet's last row every level takes over a million experience, so no play gets anywhere near this.
    private const long MostBelievableLevel = 1_000_000;

    /// <summary>The currency handlers must be detached, or what is restored would be sent back as a gain.</summary>
    /// <param name="bTakeHigher">Keep the higher of each pair; otherwise restore the online values if they are newer.</param>
    public void SyncWithHollinUser(bool bTakeHigher) => SyncWithHollinUser(bTakeHigher, bPushSurplus: bTakeHigher);

    // Only a sign-in that carries a local player's progress over into the account pushes a local surplus: after a
    // confirmed save every change of this device is already an increment in the user's values, so any difference is
    // what other devices of the account played, and pushing it back would undo their losses.
    private void SyncAfterSave(BackendUser user) =>
        SyncWithHollinUser(bTakeHigher: user.Get<int>("SyncOnSave") == 0, bPushSurplus: false);

    private void SyncWithHollinUser(bool bTakeHigher, bool bPushSurplus)
    {
        isReconciling = true;
        try
        {
            Reconcile(bTakeHigher, bPushSurplus);
        }
        finally
        {
            isReconciling = false;
        }
    }

    private void Reconcile(bool bTakeHigher, bool bPushSurplus)
    {
        Debug.Log("RestoreChips", "parse");
        if (User is not { } user)
        {
            return;
        }

        if (bCoinDelegated)
        {
            ServiceTrouble.Report("COIN DELEGATE BAD!!!", "Sys.CoinDelegateBad");
            AssignCoinDelegate(false);
        }

        if (!user.HasData)
        {
            ServiceTrouble.Report("Tried to restore w/ no data available", "Sys.HollinUserNotAvailable");
            return;
        }

        if (HasImpossibleValue(user))
        {
            ServiceTrouble.Report("ERR: the server's record has an impossible value, so it isn't restored",
                "Sys.ImpossibleOnlineBalance");
            return;
        }

        var (online, local) = (SaveCountOf(user), LocalSaveCount);
        var tag = bTakeHigher ? $"HollinRestoreHigher{local}_{online}" : $"HollinRestore_{online}_{local}";
        if (!bTakeHigher && local >= online)
        {
            if (online == 0)
            {
                ServiceTrouble.Report("ERR: possibly invalid hollinuser?!", "Sys.InvalidHollinUser");
                return;
            }

            // The counters tell whose whole values are newer, but not whose balance: other devices' play reaches the
            // balance as increments whatever this device's counter says, and its own are in the user's values.
            ReconcileCurrencies(user, bPushSurplus, tag);
            return;
        }

        LocalSaveCount = online;
        if (user.Get<long>("purchases") > 0)
        {
            VOQAdManager.Instance.DisableAds();
        }

        ReconcileLevel(user);
        ReconcileCurrencies(user, bPushSurplus, tag);
        ReconcileTheRest(user);
        ReconcileTier(user);
    }

    private static void ReconcileCurrencies(BackendUser user, bool bPushSurplus, string tag)
    {
        ReconcileCurrency(user, Coins, bPushSurplus, tag);
        ReconcileCurrency(user, LuckTokens, bPushSurplus, tag);
    }

    // No play reaches experience below zero, nor a level anywhere near this, so a record that has one is broken or
    // forged. Taking it would show it, and the next save would write it back for good.
    private static bool HasImpossibleValue(BackendUser user) =>
        (user.TryGet("lvl", out long level) && level > MostBelievableLevel)
        || (user.TryGet("xp", out long experience) && experience < 0);

    // A balance that no record can hold is left out on its own, and the rest of the record is taken. Above the bound it
    // is broken or forged; below zero it may be either, or the sum of two devices that each spent what they held before
    // hearing of the other. Refusing the whole record for that would leave every device of the account on its own
    // copy, coins, level and gift times alike, until play brought the balance back.
    private static bool IsBelievableBalance(long balance) => balance is >= 0 and <= MostBelievableBalance;

    /// <summary>The user's values include this device's unconfirmed increments, so the local balance takes them.</summary>
    private static void ReconcileCurrency(BackendUser user, int currency, bool bPushSurplus, string tag)
    {
        var key = currencyKeys[currency];
        if (!user.TryGet(key, out long online))
        {
            return;
        }

        if (!IsBelievableBalance(online))
        {
            ServiceTrouble.Report($"ERR: the server's {key} can't be a balance, so the device keeps its own",
                "Sys.ImpossibleOnlineBalance");
            return;
        }

        var local = VOQCurrency.Instance.GetCurrencyAmount(currency);
        if (local > 0 && online == 0)
        {
            ServiceTrouble.Report($"Possible badness - online {key} 0, local is not", $"Sys.Online{key}0");
        }

        if (bPushSurplus && online < local)
        {
            Session.IncrementHelper(key, local - online);
        }
        else if (online != local)
        {
            VOQCurrency.Instance.AddCurrency(currency, online - local, tag);
        }
    }

    private static void ReconcileTheRest(BackendUser user)
    {
        if (user.TryGet("xp", out int experience) && experience != Player.P_CurrExp)
        {
            Player.P_CurrExpProperty.Value = experience;
        }

        TakeLaterGiftTimes(user);
        if (user.Get<int>("DataGroup") is not 0 and var group && group != VOQABTestManager.Instance.CurrentLoadedDataGroup)
        {
            Debug.Log("Switching data group from hollin!", "Swrve");
            VOQABTestManager.Instance.OverridePlayerDataGroup(group);
        }

        if (Player.ConsecutiveDays > 0 && user.Get<int>("consecDays") != Player.ConsecutiveDays)
        {
            user["consecDays"] = Player.ConsecutiveDays;
        }
    }

    // Taking a free gift only ever moves its time on, so the later of the two is the account's. But no device sets one
    // further off than a whole wait from now, so a later one, from a broken server, would shut the gift away for good.
    private static void TakeLaterGiftTimes(BackendUser user)
    {
        if (user.TryGet("scratcherTime", out DateTime scratcherTime)
            && Believable(scratcherTime, GamePlayer.PlayerContext.s_secondsPerScratch) > Player.P_ScratcherTime)
        {
            Player.P_ScratcherTime = Believable(scratcherTime, GamePlayer.PlayerContext.s_secondsPerScratch);
        }

        if (user.TryGet("collect", out DateTime collectTime)
            && Believable(collectTime, GamePlayer.PlayerContext.s_secondsPerCollect) > Player.P_CollectTime)
        {
            Player.P_CollectTime = Believable(collectTime, GamePlayer.PlayerContext.s_secondsPerCollect);
        }

        static DateTime Believable(DateTime time, int wait) => Clock.UtcIn(wait) is var latest && time > latest ? latest : time;
    }

    // Play only ever raises the tier, as it does the level. A tier reached in a save that was lost with the process would
    // otherwise give way to the account's, whenever another device has saved since.
    private void ReconcileTier(BackendUser user)
    {
        if (!user.TryGet("highRollerTier", out int online) || online == Player.HighRollerTier)
        {
            return;
        }

        if (online > Player.HighRollerTier)
        {
            Player.HighRollerTier = online;
            return;
        }

        user["highRollerTier"] = LocalTier;
        saveAgain = true;
    }

    private void ReconcileLevel(BackendUser user)
    {
        var local = Player.P_Level;
        if (user.TryGet("lvl", out int online) && online > local)
        {
            Player.P_Level = Math.Max(online, 1);
        }
        else if (user.Has("lvl") && online < local)
        {
            // The account's experience is that of the lower level, which this device has left.
            user["lvl"] = local;
            user["xp"] = Player.P_CurrExp;
            saveAgain = true;
            VOQAnalytics.LogEventWithParameters("Sys.OldHollinUserRestore",
                new() { ["level"] = $"{online}vs{local}", ["id"] = user.ObjectId });
        }
        else if (user.Has("lvl") && online == local && user.Get<long>("xp") < Player.P_CurrExp)
        {
            // Experience gained in this level before the sign-in, such as that of a round that an earlier run left owed, is
            // in no save yet. Experience within a level only rises, so the account's lower figure is the older one.
            user["xp"] = Player.P_CurrExp;
            saveAgain = true;
        }

        // Only levels earned elsewhere mark a seasoned player: a new one reaches level 2 long before the script is over.
        var earnedHere = Player.P_Level == local && PlayerStatsHelper.RoundsFinishedOn(GameTable.MovesTable) > 0;
        if (Player.P_Level > 1 && !earnedHere)
        {
            FTEManager.Instance.SkipFTE();
        }
    }
}
