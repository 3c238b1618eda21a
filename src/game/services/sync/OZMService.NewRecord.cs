namespace Brindlemoor.Game;

// An account that has no record on this device takes over the local player's, or else starts from an empty one.
public sealed partial class OZMService
{
    /// <summary>The first save only seeds an account; from the second on it holds progress.</summary>
    private const int SavesOfAPlayedAccount = 2;

    private static void SeedAccount(BackendUser user)
    {
        if (user.Get<long>("lvl") == 0)
        {
            user["lvl"] = Player.P_Level;
            user["xp"] = Player.P_CurrExp;
        }

        for (var currency = 0; currency < currencyKeys.Length; currency++)
        {
            user[currencyKeys[currency]] ??= VOQCurrency.Instance.GetCurrencyAmount(currency);
        }

        if (MainMenuController.Exists)
        {
            Player.P_OnlineCoinsReward = MainMenuController.Instance.m_mainMenuUIModel.m_model.RewardForSignin;
        }

        user["scratcherTime"] ??= AsUtc(Player.P_ScratcherTime);
        user["collect"] ??= AsUtc(Player.P_CollectTime);
        user["highRollerTier"] = Math.Max(user.Get<int>("highRollerTier"), LocalTier);
    }

    private void AdoptAccount(BackendUser user, string id, string oldPID, bool bFreshData)
    {
        if (oldPID == LocalPlayerId)
        {
            VOQPlayer.Instance.SetLocalPlayer(() => TakeOver(user, id, bFreshData));
        }
        else if (TakesOverStrandedRecord() || Services.ServerLostItsAccounts)
        {
            if (Services.ServerLostItsAccounts)
            {
                Services.ServerLostItsAccounts = false;
                Debug.LogError("The server lost this device's account, so its progress goes to the new one.");
            }

            // As on a first start without the server: the record as it stands seeds the new account, so the
            // increments kept for the lost account's counter are in its balances already and mustn't be sent again.
            IncrementCache.ClearUnsent();
            IncrementCache.ClearSent();
            IncrementCache.ClearMarks();
            TakeOver(user, id, bFreshData);
        }
        else
        {
            VOQPlayer.Instance.CreateNewPlayer(id, true);
            VOQPlayer.Instance.OnlineID = user.ObjectId;
            ReplayCache(bFreshData);
            SyncWithHollinUser(false);
            Player.UpdateLevel();

            // The account was played on another device. The greeting of this device's new player asked whether they
            // had played before, and its gift was that new player's: both are answered and gone.
            if (MainMenuController.Exists)
            {
                MainMenuController.Instance.CloseFirstTimeWelcomePanel();
            }
        }

        FinishSignIn();
    }

    private void TakeOver(BackendUser user, string id, bool bFreshData)
    {
        VOQPlayer.Instance.TakeOverPlayer(id, true);
        VOQPlayer.Instance.OnlineID = user.ObjectId;
        Record["fbid"].SetValue(user.Get<string>("fbid"));
        VOQPlayer.Instance.SetDirty();
        ReplayCache(bFreshData);
        if (SaveCountOf(user) >= SavesOfAPlayedAccount)
        {
            SyncWithHollinUser(true);
            if (MainMenuController.Exists)
            {
                MainMenuController.Instance.CloseFBSignInSuccessPanel(true);
                MainMenuController.Instance.CloseFirstTimeWelcomePanel();
            }

            return;
        }

        var wasSeededBefore = user.Has(currencyKeys[Coins]);
        SeedAccount(user);
        if (wasSeededBefore)
        {
            // Its starting coins are there already, and must not be granted on top of themselves.
            SyncWithHollinUser(true);
        }

        RemoteSave();
    }
}
