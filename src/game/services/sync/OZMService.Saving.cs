namespace Brindlemoor.Game;

// One save runs at a time. The save counters tell at the next start whether the device or the server is ahead.
public sealed partial class OZMService
{
    /// <summary>After an unconfirmed save the counter leaps by this, so that other devices restore from this one.</summary>
    private const int SaveCountLeap = 200;

    private bool bUserSaveInProgress;
    private bool saveAgain;

    private static int LocalSaveCount
    {
        get => Record[IncrementCache.SaveCountKey].AsInt();
        set
        {
            Record[IncrementCache.SaveCountKey].SetValue(value);
            VOQPlayer.Instance.SetDirty();
        }
    }

    [Dormant]
    public string GetSaveCountTag() =>
        $"{LocalSaveCount.ToStringInvariant()}:{(User is { } user ? SaveCountOf(user).ToStringInvariant() : "NA")}";

    public void RemoteSave()
    {
        if (RecordOwner is not { } user)
        {
            return;
        }

        var isOffline = !VOQMiscTools.CheckInternet();
        if (bUserSaveInProgress || isOffline || !VOQServiceManager.bRefreshed)
        {
            LocalSaveCount++;
            saveAgain = true;
            if (isOffline && !IsRoutineRunning(nameof(SaveOnceOnline)))
            {
                StartRoutine(SaveOnceOnline(), nameof(SaveOnceOnline));
            }

            return;
        }

        if (isOutOfTouch)
        {
            LocalSaveCount++;
            GetBackInTouch(user);
            return;
        }

        bUserSaveInProgress = true;
        CountSave(user);
        StartRoutine(DelayedSave());
    }

    /// <summary>Waits two frames, so that the changes that belong together go out together.</summary>
    public IEnumerator DelayedSave()
    {
        var user = User!;
        var record = Record;
        yield return null;
        yield return null;
        if (!IsStillCurrent(user, record))
        {
            FinishSave();
            yield break;
        }

        Debug.Log("Saving user", "parse");
        saveAgain = false;
        try
        {
            WriteRoutineFields(user);
            Session.CombineIncrementDataToSent();
            IncrementCache.MarkSent(SaveCountOf(user), user.Writer, user.NextSequence);

            // The mark must be on the disk before the server can apply the save, or a launch after a power cut would
            // take the save for unsent and send it again. Without a disk the save waits for the next change.
            if (!VOQPlayer.Instance.SaveNow())
            {
                bUserSaveInProgress = false;
                saveAgain = true;
                yield break;
            }

            Session.SaveObject(user, (saved, error) => OnSaveCompleted(user, record, saved, error));
        }
        catch (Exception failure)
        {
            bUserSaveInProgress = false;
            ServiceTrouble.Report("Failed to save hollin user: ", "Sys.ServiceSaveUserErr",
                VOQServiceManager.ExtractHollinExceptionErr(failure));
            VOQAnalytics.PushEvents();
        }
    }

    private static int SaveCountOf(BackendUser user) => user.Get<int>(IncrementCache.SaveCountKey);

    private static bool IsStillCurrent(BackendUser user, QuilNode record) => RecordOwner == user && Record == record;

    private static void CountSave(BackendUser user)
    {
        var next = LocalSaveCount + 1;
        if (SaveCountOf(user) >= next)
        {
            ServiceTrouble.Report("Something went wrong w/ localsavecount!", "Sys.LocalSaveCntBehind");
            next = SaveCountOf(user) + 1;
        }

        Session.IncrementHelper(IncrementCache.SaveCountKey, 1);
        if (Session.GetIncrementCacheValue(IncrementCache.SaveCountKey) % SaveCountLeap == 1)
        {
            Session.IncrementHelper(IncrementCache.SaveCountKey, SaveCountLeap);
            next += SaveCountLeap;
        }

        LocalSaveCount = next;
    }

    private static void WriteRoutineFields(BackendUser user)
    {
        var extra = VOQPlayer.Instance.PlayerExtra;
        var lifetimeBet = extra["ltBet"].AsLong();
        var roi = lifetimeBet > 0 ? (float)extra["ltWin"].AsLong() / lifetimeBet : 0;
        if (!user.TryGet("roi", out float storedRoi) || storedRoi != roi)
        {
            user["roi"] = roi;
        }

        WriteTimeIfChanged(user, "scratcherTime", Player.P_ScratcherTime);
        WriteTimeIfChanged(user, "collect", Player.P_CollectTime);
        WriteGroupIfNone(user);
    }

    // The group is the account's, given once to a new player, and every device takes the account's: one that sent its
    // own with each save would put back, with an older group or none, the group that another device gave the account.
    private static void WriteGroupIfNone(BackendUser user)
    {
        var group = VOQABTestManager.Instance.CurrentLoadedDataGroup;
        if (group != 0 && user.Get<int>(VOQABTestManager.kDataGroupKey) == 0)
        {
            user[VOQABTestManager.kDataGroupKey] = group;
        }
    }

    // A time is a whole value, which each save sets for every device of the account: one that this device hasn't moved
    // would put back the time that another device moved since, and its free card or daily collect would be paid twice.
    private static void WriteTimeIfChanged(BackendUser user, string key, DateTime time)
    {
        if (!user.TryGet(key, out DateTime known) || Math.Abs((known - AsUtc(time)).TotalSeconds) >= 1)
        {
            user[key] = AsUtc(time);
        }
    }

    // The record's times are UTC, whatever kind they were read back as.
    private static DateTime AsUtc(DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Utc);

    private void OnSaveCompleted(BackendUser user, QuilNode record, bool saved, string? error)
    {
        if (!saved)
        {
            OnSaveFailed(user, error ?? "");
            return;
        }

        if (IsStillCurrent(user, record))
        {
            Session.ClearIncrementCache();
            AssignCoinDelegate(false);
            SyncAfterSave(user);
            AssignCoinDelegate(true);
        }

        FinishSave();
    }

    private void FinishSave()
    {
        bUserSaveInProgress = false;
        SaveWhatIsWaiting();
    }

    // A save put off behind another goes out when that one is answered, and one put off before the sign-in when it ends.
    // One put off while the device was offline has nothing else to send it, and the player's next change may never come.
    private IEnumerator SaveOnceOnline()
    {
        while (!VOQMiscTools.CheckInternet())
        {
            yield return Wait.RealSeconds(1);
        }

        SaveWhatIsWaiting();
    }

    private void SaveWhatIsWaiting()
    {
        if (!bUserSaveInProgress && (saveAgain || Session.HasCachedIncrements))
        {
            saveAgain = false;
            RemoteSave();
        }
    }
}
