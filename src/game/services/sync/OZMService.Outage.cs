namespace Brindlemoor.Game;

// While the server is out of reach, changes collect in the cache. Saving resumes only after a fetch has succeeded,
// because only the server's own save counter can tell what it has applied already.
public sealed partial class OZMService
{
    private const float RetrySeconds = 15;

    private bool m_isOutOfTouch;

    /// <summary>Whether the cache may hold a save of an earlier run that the server applied.</summary>
    private bool m_hasDoubtfulSaves;

    private void OnSaveFailed(BackendUser user, string error)
    {
        Debug.LogError($"Failed to save online user: {user.ObjectId} e: {error}");
        VOQAnalytics.LogEventWithParameters("Sys.HollinSaveFailed", new()
        {
            ["err"] = error,
            ["inet"] = VOQMiscTools.CheckInternet() ? "Reachable" : "NotReachable",
        });
        bUserSaveInProgress = false;
        m_isOutOfTouch = true;
        StopRoutine(nameof(RetryLater));
        StartRoutine(RetryLater(), nameof(RetryLater));
    }

    private IEnumerator RetryLater()
    {
        yield return Wait.RealSeconds(RetrySeconds);
        while (Session.IsSessionInvalid)
        {
            yield return null;
        }

        if (m_isOutOfTouch && !bUserSaveInProgress && RecordOwner is { } user)
        {
            GetBackInTouch(user);
        }
    }

    private void GetBackInTouch(BackendUser user)
    {
        var record = Record;
        bUserSaveInProgress = true;
        m_saveAgain = true;
        VOQTaskManager.RunTask(Services.Backend.FetchAsync(user), _ =>
        {
            if (IsStillCurrent(user, record))
            {
                m_isOutOfTouch = false;
                SettleDoubtfulSaves(user);
            }

            FinishSave();
        }, error => OnSaveFailed(user, VOQServiceManager.ExtractHollinExceptionErr(error)));
    }

    /// <summary>Queues what the record says was never confirmed. Must come before anything else is queued for it.</summary>
    private void ReplayCache(BackendUser user, bool bFreshData)
    {
        if (VOQServiceManager.bRefreshed)
        {
            return;
        }

        m_saveAgain |= Session.RefreshCachedValues();
        m_isOutOfTouch = !bFreshData;
        m_hasDoubtfulSaves = !bFreshData;
        if (bFreshData)
        {
            IncrementCache.ClearMarks();
        }
    }

    private void SettleDoubtfulSaves(BackendUser user)
    {
        if (!m_hasDoubtfulSaves)
        {
            return;
        }

        m_hasDoubtfulSaves = false;
        Session.WithdrawAppliedSaves(user);
        IncrementCache.ClearMarks();
        WriteUncachedProgress(user);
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
            m_saveAgain = true;
        }
    }
}
