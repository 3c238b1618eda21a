namespace Brindlemoor.Game;

// Chooses the local record that goes with the account which has just signed in.
public sealed partial class OZMService
{
    private const string LocalPlayerId = "0";

    public void OnSignedIn(bool bSuccess, bool bFreshData)
    {
        if (!bSuccess || User is not { ObjectId.Length: > 0 } user)
        {
            OnSignInFailed();
            return;
        }

        VOQAnalytics.LogUserInfo("onlineID", user.ObjectId);
        Services.Crashes.SetCustomKey("ServceId", user.ObjectId);
        var id = PlayerIdOf(user.ObjectId);
        var oldPID = VOQPlayer.Instance.PID;
        if (id == oldPID)
        {
            HandleLoadedUser(bFreshData);
            return;
        }

        AssignCoinDelegate(false);
        var local = oldPID == LocalPlayerId ? LocalProgress.OfCurrentPlayer() : null;
        VOQPlayer.Instance.LoadPlayer(id, OnLoaded, () => AdoptAccount(user, id, oldPID, bFreshData));

        void OnLoaded()
        {
            if (local != null)
            {
                ReplayCache(user, bFreshData);
                WriteUncachedProgressIfAhead(user);
                local.RaiseCurrentPlayer();
                SyncWithHollinUser(true);
            }

            HandleLoadedUser(bFreshData);
        }
    }

    /// <summary>Finishes a sign-in whose record is the current one.</summary>
    public void HandleLoadedUser(bool bRestore)
    {
        AssignCoinDelegate(false);
        if (User is { HasData: true } user)
        {
            if (bRestore && !VOQServiceManager.bRefreshed)
            {
                DropOvertakenIncrements(user);
            }

            ReplayCache(user, bRestore);
            WriteUncachedProgressIfAhead(user);
        }

        if (bRestore)
        {
            SyncWithHollinUser(false);
        }

        FinishSignIn();
    }

    public void OnSignedOut()
    {
        AssignCoinDelegate(false);
        VOQPlayer.Instance.SetLocalPlayer();
        Player.UpdateLevel();
        GameAlerts.Show(M3_Strings.m_fbOut, M3_Strings.m_fbOutDesc);
    }

    private void OnSignInFailed()
    {
        ServiceTrouble.Report("Err: failed to sign into service!!!", "Social.ServiceSignInFail");
        GameAlerts.Show(M3_Strings.m_signInErrText, M3_Strings.m_signInErrDesc);
        AssignCoinDelegate(false);
        if (VOQPlayer.Instance.PID != LocalPlayerId)
        {
            VOQPlayer.Instance.SetLocalPlayer();
        }
    }

    private void FinishSignIn()
    {
        AssignCoinDelegate(true);
        SaveWhatIsWaiting();
        SignInPhase2();
    }
}
