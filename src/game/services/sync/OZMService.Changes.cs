namespace Brindlemoor.Game;

// Each change of the player's progress goes to the backend user, as an increment wherever that is possible.
public sealed partial class OZMService
{
    private bool bCoinDelegated;

    /// <summary>Whether whole values are written in place of increments.</summary>
    public bool FallbackToSet => VOQABTestManager.Instance.GetTestValue("HollinUseSet", 0) != 0;

    private static int LocalTier => Record[M3_GameInfo.kHighRollerTierKey].AsInt();

    // From the start of a run to its first sign-in, and from a failed sign-in to the next one, no handler sends what
    // the player plays; it is kept as increments all the same, or the next sign-in would take the server's balance
    // over it.
    private bool isAway = true;

    private bool isReconciling;

    private bool IsSending => bCoinDelegated && RecordOwner is not null;

    /// <summary>
    /// Keeps a change of an account's balance that nothing sent, as one made before the sign-in is, in the record's
    /// cache of unconfirmed increments, so that the next sign-in sends it.
    /// </summary>
    internal static void KeepUnsentChange(int currencyType, long amount)
    {
        var isKept = Exists && (Instance.IsSending || Instance.isAway);
        if (!isKept)
        {
            KeepUnsent(currencyType, amount);
        }
    }

    private static void KeepUnsent(int currencyType, long amount)
    {
        if (amount != 0 && VOQPlayer.Instance.PID is not ("" or LocalPlayerId))
        {
            IncrementCache.AddUnsent(currencyKeys[currencyType], amount);
        }
    }

    private void KeepWhileAway(int currencyType, long oldVal, long newVal)
    {
        if (!isAway || isReconciling || IsSending)
        {
            return;
        }

        // A failed sign-in to another account leaves the session of this one, which can still take the change.
        if (RecordOwner is not null)
        {
            CurrencyChangeDelegate(currencyType, oldVal, newVal);
            return;
        }

        KeepUnsent(currencyType, newVal - oldVal);
    }

    private void KeepChangesWhileAway()
    {
        VOQCurrency.Instance.AddChangeDelegate(Coins, (oldVal, newVal) => KeepWhileAway(Coins, oldVal, newVal));
        VOQCurrency.Instance.AddChangeDelegate(LuckTokens, (oldVal, newVal) => KeepWhileAway(LuckTokens, oldVal, newVal));
    }

    public void AssignCoinDelegate(bool bAssign)
    {
        if (bAssign == bCoinDelegated)
        {
            return;
        }

        bCoinDelegated = bAssign;
        if (bAssign)
        {
            VOQCurrency.Instance.AddChangeDelegate(Coins, ChipsChangeDelegate);
            VOQCurrency.Instance.AddChangeDelegate(LuckTokens, TokensChangeDelegate);
            return;
        }

        VOQCurrency.Instance.RemoveChangeDelegate(Coins, ChipsChangeDelegate);
        VOQCurrency.Instance.RemoveChangeDelegate(LuckTokens, TokensChangeDelegate);
    }

    public void ChipsChangeDelegate(long oldVal, long newVal) => CurrencyChangeDelegate(Coins, oldVal, newVal);

    public void TokensChangeDelegate(long oldVal, long newVal) => CurrencyChangeDelegate(LuckTokens, oldVal, newVal);

    public void CurrencyChangeDelegate(int currencyType, long oldVal, long newVal)
    {
        if (oldVal == newVal || RecordOwner is not { } user)
        {
            return;
        }

        var key = currencyKeys[currencyType];
        if (!FallbackToSet)
        {
            if (oldVal + VOQCurrency.Instance.GetCurrencyAmount(currencyType) - newVal < 1)
            {
                VOQAnalytics.LogEventWithParameters("Sys.BadIncr." + key,
                    new() { ["change"] = $"{oldVal.ToStringInvariant()} => {newVal.ToStringInvariant()}" });
            }

            Session.IncrementHelper(key, newVal - oldVal);
        }
        else if (newVal != 0)
        {
            user[key] = newVal;
        }

        RemoteSave();
    }

    /// <summary>Starts no save: the change of level or coins that goes with it does.</summary>
    public void XPChanged(int oldVal, int newVal)
    {
        if (oldVal == newVal || !bCoinDelegated || RecordOwner is not { } user)
        {
            return;
        }

        if (user.Has("xp") && newVal > oldVal && !FallbackToSet)
        {
            Session.IncrementHelper("xp", newVal - oldVal);
        }
        else if (user.Get<long>("xp") != newVal)
        {
            user["xp"] = newVal;
        }
    }

    public void LevelIncremented(int newVal)
    {
        if (!bCoinDelegated || RecordOwner is not { } user)
        {
            return;
        }

        // The level is a whole value: two devices of an account that both reach the next level would each add one, and
        // the account would gain a level that neither earned. One that the server already has needs no write.
        if (user.Get<long>("lvl") < newVal)
        {
            user["lvl"] = newVal;
        }

        RemoteSave();
    }

    public void OnHighRollerChanged()
    {
        if (RecordOwner is { } user)
        {
            user["highRollerTier"] = LocalTier;
            RemoteSave();
        }
    }

    /// <summary>Counts a bought pack. Its coins reach the backend like any other change of the balance.</summary>
    public void OnBoughtCurrency(int which, long amount)
    {
        if (RecordOwner != null)
        {
            Session.IncrementHelper("purchases", 1);
            if (which is Coins or LuckTokens)
            {
                Session.IncrementHelper(which == Coins ? "coinsBought" : "tokensBought", amount);
            }
        }

        Record["payer"].SetValue(1);
        VOQPlayer.Instance.SetDirty();
        M3_GameInfo.ScheduleDefaultNotifications();
    }
}
