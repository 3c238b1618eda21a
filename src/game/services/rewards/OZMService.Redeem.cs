namespace Brindlemoor.Game;

// A code names an object on the backend that says what it grants. Whoever deletes that object gets the grant.
public sealed partial class OZMService
{
    private const string RedeemTag = "redeem";
    private const float RedeemRetrySeconds = 2;

    // Why a code gave nothing, in the player's words; a code that can't be fetched may also be one typed while offline.
    private static readonly LocalizedString RedeemNoCode = new("Type in the code that you were given.");
    private static readonly LocalizedString RedeemNotFound = new("No such code was found. Check it, and that you are online, and try again.");
    private static readonly LocalizedString RedeemSpent = new("This code has nothing left to give.");

    // What a good code gave, beyond the amount in the title: where it went.
    private static readonly LocalizedString RedeemCoinsKept = new("The coins are in your balance.");
    private static readonly LocalizedString RedeemLevelKept = new("The coins are in your balance, and your level has gone up.");
    private static readonly LocalizedString RedeemTokensKept = new("The Luck Tokens are in your balance.");

    private static readonly string[] RedeemGrants = ["coins", "ltokens", "highroller", "consecutiveday"];

    private static readonly string[] RedeemFields = ["scratcher", "lvl", .. RedeemGrants];

    public void RedeemCode(string? code)
    {
        code = code?.Trim();
        if (string.IsNullOrEmpty(code))
        {
            FailRedeem("Invalid redeem code", RedeemNoCode);
            return;
        }

        Debug.Log("Redeeming code: " + code, "system");
        if (spendingCode)
        {
            return;
        }

        if (PendingRedemption(code) is { } pending)
        {
            Spend(pending);
            return;
        }

        // A code whose every try lost its answer may be spent on the server, and only its record lets the server answer it
        // again; this code would take its place there, so the earlier one is settled first.
        if (PendingRedemption(PendingText(PendingRedeemKey)) is { ObjectId.Length: > 0 } earlier)
        {
            Spend(earlier, then: () => RedeemCode(code));
            return;
        }

        // A code entered again while its fetch is on its way would be fetched as a second copy, which would take the first
        // one's place as the pending code, and whichever copy failed to spend it would forget the one that had.
        var fetch = Services.Backend.GetAsync("Redeem", code);
        spendingCode = true;
        VOQTaskManager.RunTask(fetch, redemption =>
        {
            spendingCode = false;
            HandleRedeemResult(redemption);
        }, error =>
        {
            spendingCode = false;
            OnRedeemError(error);
        });
    }

    public void HandleRedeemResult(BackendObject? redemption)
    {
        if (redemption == null || (redemption.Get<int>("scratcher") <= 0 && !RedeemGrants.Any(redemption.Has)))
        {
            FailRedeem("FAIL to redeem - " + (redemption?.ObjectId ?? "null"), redemption == null ? RedeemNotFound : RedeemSpent);
            return;
        }

        RememberRedemption(redemption);
        Spend(redemption);
    }

    // The grant and the forgetting of the pending code are one change of the record, so they are saved together. A spend
    // that the game made by itself, for a code that an earlier launch left pending, tells the player only of a grant.
    /// <param name="then">What follows once the code is no longer pending: granted, or gone.</param>
    private void Spend(BackendObject redemption, bool byItself = false, int attempt = 1, Action? then = null)
    {
        // The pending code is its own record's. Once another account's record has taken its place, the answer is left
        // alone: the spender's record keeps the code, and its next sign-in spends it again and is answered alike.
        var spender = VOQPlayer.Instance.PID;
        spendingCode = true;
        VOQTaskManager.RunTask(Services.Backend.DeleteAsync(redemption), () => StartRoutine(Told(byItself, () =>
        {
            spendingCode = false;
            if (VOQPlayer.Instance.HasSwitchedFrom(spender))
            {
                return;
            }

            ForgetRedemption();
            Grant(redemption);
            RecordRedemption(redemption);
            then?.Invoke();
        })), error =>
        {
            if (VOQPlayer.Instance.HasSwitchedFrom(spender))
            {
                spendingCode = false;
                return;
            }

            if (VOQServiceManager.IsLostAnswer(error) && attempt < VOQServiceManager.kServiceRetries)
            {
                // A dropped or late answer may have spent the code, and the server answers the same copy alike, so trying
                // again by itself spares the player typing the code once more.
                Debug.LogWarning("redeem answer lost, trying again: " + VOQServiceManager.ExtractHollinExceptionErr(error));
                StartRoutine(SpendAgain(redemption, byItself, attempt + 1, then));
                return;
            }

            spendingCode = false;
            if (VOQServiceManager.HasCode(error, BackendError.ObjectNotFound))
            {
                ForgetRedemption();
                if (then != null)
                {
                    then();
                    return;
                }
            }

            if (byItself)
            {
                // Still pending unless the code is gone: the next launch tries again, as this one did.
                Debug.LogWarning("pending redeem not spent: " + VOQServiceManager.ExtractHollinExceptionErr(error));
                return;
            }

            OnRedeemError(error);
        });
    }

    private IEnumerator SpendAgain(BackendObject redemption, bool byItself, int attempt, Action? then)
    {
        spendingCode = true;
        var spender = VOQPlayer.Instance.PID;
        yield return Wait.RealSeconds(RedeemRetrySeconds);
        if (VOQPlayer.Instance.HasSwitchedFrom(spender))
        {
            spendingCode = false;
            yield break;
        }

        Spend(redemption, byItself, attempt, then);
    }

    // A grant that the player didn't ask for just now, whose answer comes once they have gone to a table, is told when they
    // are back: its alert over the table would stand between them and the round. A code typed in, at a table too, is
    // answered where the player waits for it. Until then the code stays pending, so a launch that ends meanwhile spends
    // it again, and the server answers alike. One that comes while a scratch card is up waits for the card too: a card
    // that it grants would lay fresh foil over the open one.
    private static IEnumerator Told(bool byItself, Action outcome)
    {
        while (byItself && (!MainMenuController.Exists || !Player.P_InMainMenu || MainMenuController.Instance.IsScratchCardOpen))
        {
            yield return null;
        }

        outcome();
    }

    private static void FailRedeem(string error, string reason)
    {
        Debug.LogError(error);
        GameAlerts.ShowPictured(Icons.Ticket, M3_Strings.m_redeemFailed, reason);
    }

    private static void Grant(BackendObject redemption)
    {
        if (redemption.Get<int>("scratcher") > 0)
        {
            MainMenuController.Instance.OpenGrantedScratcher();
        }

        // A code only ever gives, and no more than a balance can believably hold: a negative amount would take from the
        // player, and one near the largest number would turn the balance over into a negative one.
        if (redemption.TryGet("coins", out long coins))
        {
            GrantCoinsAndLevel(coins is > 0 and <= MostBelievableBalance ? coins : 0, redemption.Get<int>("lvl"));
        }

        if (redemption.TryGet("ltokens", out int tokens))
        {
            tokens = Math.Max(tokens, 0);
            Player.AddCurrency(LuckTokens, tokens, RedeemTag);
            GameAlerts.ShowPictured(Icons.TokenPile, $"+{tokens.ToStringInvariant()} {(string)M3_Strings.m_luckTokensString}",
                RedeemTokensKept);
        }

        // A tier is a gift, as a level is: one below the player's own would take away what they had reached. And only a
        // tier that the sheet has; another would read as none.
        if (redemption.TryGet("highroller", out int tier) && tier > Player.HighRollerTier && tier < Player.m_highRollerTiers.Count)
        {
            Player.HighRollerTier = tier;
        }

        // No more days than the calendar holds, which is also fewer than a span can.
        if (redemption.Get<int>("consecutiveday") is > 0 and var days)
        {
            var span = TimeSpan.FromDays(-Math.Min(days, (DateTime.MaxValue - DateTime.MinValue).Days));
            Player.P_ConsecutiveSessionTime = Clock.Shift(Player.P_ConsecutiveSessionTime, span);
        }

        VOQPlayer.Instance.SetDirty();
    }

    private static void GrantCoinsAndLevel(long coins, int level)
    {
        if (coins > 0)
        {
            Player.AddChips(coins, RedeemTag);
        }

        if (level <= Player.P_Level || level > MostBelievableLevel)
        {
            GameAlerts.ShowPictured(
                Icons.CoinPile, string.Format(CultureInfo.InvariantCulture, M3_Strings.m_redeemSuccess, VOQMiscTools.Grouped(coins)),
                RedeemCoinsKept);
            return;
        }

        Player.P_Level = level;
        Player.P_CurrExp = 0;
        GameAlerts.ShowPictured(
            Icons.CoinPile, string.Format(CultureInfo.InvariantCulture, M3_Strings.m_redeemSuccess2, VOQMiscTools.Grouped(coins), level),
            RedeemLevelKept);
    }

    private static void RecordRedemption(BackendObject redemption) => _ = Services.Backend.SaveAsync(new BackendObject("Redeemed")
    {
        ["code"] = redemption.ObjectId,
        ["scratcher"] = redemption["scratcher"] ?? 0,
        ["coins"] = redemption["coins"] ?? 0,
        ["lvl"] = redemption["lvl"] ?? -1,
        ["redeemer"] = User,
        ["deviceID"] = Services.Device.UniqueId,
        ["voquid"] = VOQMiscTools.GetUniqueID(),
        ["highroller"] = redemption["highroller"] ?? -1,
    });

    private void OnRedeemError(Exception? error)
    {
        Debug.LogError("redeem err: " + VOQServiceManager.ExtractHollinExceptionErr(error));
        HandleRedeemResult(null);
    }
}
