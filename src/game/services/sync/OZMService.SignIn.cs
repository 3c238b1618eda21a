namespace Brindlemoor.Game;

// Chooses the local record that goes with the account which has just signed in.
public sealed partial class OZMService
{
    private const string LocalPlayerId = "0";

    private bool hasToldOfSignInFailure;

    public void OnSignedIn(bool bSuccess, bool bFreshData)
    {
        if (!bSuccess || User is not { ObjectId.Length: > 0 } user)
        {
            OnSignInFailed();
            return;
        }

        isAway = false;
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
                ReplayCache(bFreshData);
                WriteUncachedProgressIfAhead(user);

                // The record may be behind what other devices of the account have played since, so it takes the
                // server's balances first, and what the local player had beyond them goes up as increments.
                SyncWithHollinUser(bTakeHigher: true, bPushSurplus: false);
                local.RaiseCurrentPlayer();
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
            ReplayCache(bRestore);
            WriteUncachedProgressIfAhead(user);

            // Only values fetched just now, with no save in doubt, tell that the account was never seeded.
            if (bRestore && !hasDoubtfulSaves)
            {
                WriteLostSeed(user);
            }
        }

        // Values that came with saves still in doubt would count a save twice if it had arrived but its answer hadn't:
        // the record keeps its own until the fetch that settles them, and takes the server's with the save after it.
        if (bRestore && !hasDoubtfulSaves)
        {
            SyncWithHollinUser(false);
        }

        FinishSignIn();
    }

    // Only a social log-out while no session stands comes here, and the record then is either the device's own or that
    // of an account whose sign-in failed. The latter stays, as after the failure itself: the next sign-in chooses the
    // record, and an empty one in its place would hide the player's progress, greet them as new at the next launch and
    // take their losses meanwhile.
    public void OnSignedOut()
    {
        AssignCoinDelegate(false);
        if (VOQPlayer.Instance.PID is "" or LocalPlayerId)
        {
            VOQPlayer.Instance.SetLocalPlayer();
        }

        Player.UpdateLevel();
        GameAlerts.Show(M3_Strings.m_fbOut, M3_Strings.m_fbOutDesc);
    }

    // The record stays: it is the player's own, and a fresh local player over it would hide their progress until the
    // next launch. Only the first failure of a run of retries is worth an alert.
    private void OnSignInFailed()
    {
        ServiceTrouble.Report("Err: failed to sign into service!!!", "Social.ServiceSignInFail");
        if (!hasToldOfSignInFailure)
        {
            hasToldOfSignInFailure = true;
            GameAlerts.Show(M3_Strings.m_signInErrText, M3_Strings.m_signInErrDesc);
        }

        AssignCoinDelegate(false);
        isAway = true;
    }

    private void FinishSignIn()
    {
        hasToldOfSignInFailure = false;
        AssignCoinDelegate(true);
        SaveWhatIsWaiting();
        SignInPhase2();
    }
}
