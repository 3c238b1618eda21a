namespace Brindlemoor.Game;

// While the server is out of reach, changes collect in the cache. Saving resumes only after a fetch has succeeded,
// because only the server's own save counter can tell what it has applied already.
public sealed partial class OZMService
{
    private bool isOutOfTouch;

    private void OnSaveFailed(BackendUser user, string error)
    {
        Debug.LogError($"Failed to save online user: {user.ObjectId} e: {error}");
        VOQAnalytics.LogEventWithParameters("Sys.HollinSaveFailed", new()
        {
            ["err"] = error,
            ["inet"] = VOQMiscTools.CheckInternet() ? "Reachable" : "NotReachable",
        });
        bUserSaveInProgress = false;
        isOutOfTouch = true;
        StopRoutine(nameof(RetryLater));
        StartRoutine(RetryLater(), nameof(RetryLater));
    }

    private IEnumerator RetryLater()
    {
        yield return Wait.RealSeconds(VOQServiceManager.RetrySeconds);
        while (Session.IsSessionInvalid)
        {
            yield return null;
        }

        if (isOutOfTouch && !bUserSaveInProgress && RecordOwner is { } user)
        {
            GetBackInTouch(user);
        }
    }

    /// <summary>
    /// The account signed in again, as it does when the server refused the kept session. A record that hasn't heard
    /// from the server since the launch gets back in touch now, even with nothing to save: otherwise it would show what
    /// it had until its next save, and none of what the account's other devices played.
    /// </summary>
    public void OnSessionRenewed()
    {
        if (isOutOfTouch && !bUserSaveInProgress && RecordOwner is { } user)
        {
            StopRoutine(nameof(RetryLater));
            GetBackInTouch(user);
        }
    }

    private void GetBackInTouch(BackendUser user)
    {
        var record = Record;
        bUserSaveInProgress = true;
        saveAgain = true;
        VOQTaskManager.RunTask(Services.Backend.FetchAsync(user), _ =>
        {
            if (IsStillCurrent(user, record))
            {
                isOutOfTouch = false;
                SettleDoubtfulSaves(user);

                // The save that follows writes this device's gift times, and one that another device moved on since
                // would be put back to the older time, and the gift paid again, unless the record takes it first.
                TakeLaterGiftTimes(user);
            }

            FinishSave();
        }, error => OnSaveFailed(user, VOQServiceManager.ExtractHollinExceptionErr(error)));
    }
}
