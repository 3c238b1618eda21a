/*
 * Starts the crash reporter, logging, player record, store and online services, and keeps the
 * coins that a notification promised. StaticInitialize calls the Start methods in turn, but some
 * of the work ends later in callbacks, such as the crash reporter's check and the game service's
 * sign-in. The promised coins live in the player's record: OweReturnReward writes them, and
 * PendingReturnReward reads, replaces or clears them.
 */
namespace Brindlemoor.Game;

public static partial class M3_GameInfo
{
    private const string OwedReturnKey = "owedReturnNote";
    private const string ReturnNoteKey = "returnNote";

    /// <summary>Coins promised by the notification that opened the game, kept in the record until the lobby has paid them.</summary>
    public static int PendingReturnReward
    {
        // A missing key and a negative amount both read as 0, so callers never see a negative
        // debt.
        get => Record.TryGetValue(OwedReturnKey, out var owed) ? Math.Max(owed.AsInt(), 0) : 0;
        set
        {
            // Setting 0 or less removes the key, which is how a paid debt is cleared.
            if (value > 0)
            {
                Record[OwedReturnKey].SetValue(value.ToStringInvariant());
            }
            else
            {
                Record.DeleteKey(OwedReturnKey);
            }

            // This only marks the record as changed; a caller that needs it on disk at once must
            // also call SaveNow, as OweReturnReward does.
            VOQPlayer.Instance.SetDirty();
        }
    }

    private static QuilNode Record => VOQPlayer.Instance.m_playerData;

    // The note is struck off the schedule only after its coins are on disk, and the record names the note whose coins
    // it took, so that a launch that dies between the two writes doesn't take the same note's coins twice.
    private static void OweReturnReward(int amount, DateTime due)
    {
        // A note is known by its due time written as text, so the same due time gives the same
        // string at the next launch and is recognised below.
        var note = StoredTime.Write(due);
        if (Record.TryGetValue(ReturnNoteKey, out var taken) && taken.AsString() == note)
        {
            return;
        }

        // The note's name and its amount are both set before the single SaveNow, so that neither
        // is saved without the other.
        Record[ReturnNoteKey].SetValue(note);
        PendingReturnReward = amount;
        VOQPlayer.Instance.SaveNow();
    }

    public static void ProcessAuthentication(bool success)
    {
        if (!success)
        {
            Debug.LogError("Failed to login to GameCenter");
            return;
        }

        Debug.Log("GameCenter Login successgame", "LB");
        VOQAchievements.LoadAchievements();
    }

    public static void VOQStoreKitManager_consumeFoundUnconsumedEvent(string prodId, string pkgName)
    {
        // The store registry is asked first and the coin packs second. A product found in neither
        // leaves the name null, and no alert is shown.
        string? name = VOQStoreRegistry.Instance.FindItemForIAP(prodId) is { } item
            ? item.m_displayName
            : VOQCurrencyIAPManager.Instance.m_idToInfo.GetValueOrDefault(prodId)?.title;
        if (name is not null)
        {
            GameAlerts.Show(M3_Strings.m_purchaseCompleted, VOQMiscTools.StringFormat(M3_Strings.m_purchaseCompletedDesc, name));
        }
    }

    private static void StartCrashReporter()
    {
        var reporter = Services.Crashes;
        reporter.Verbose = VOQMiscTools.IsQABuild();
        // The check may finish on another thread, so its result is posted through Dispatch instead
        // of being handled in the continuation. Start-up doesn't wait for it.
        reporter.CheckDependencies().ContinueWith(
            check => Dispatch.Post(() => OnCrashReporterChecked(reporter, check.Result)),
            TaskContinuationOptions.ExecuteSynchronously);
    }

    private static void OnCrashReporterChecked(ICrashReporter reporter, CrashReporterStatus status)
    {
        // The CrashReporter property is set only when the status is Available; otherwise it stays
        // null, and its users must allow for that.
        if (status != CrashReporterStatus.Available)
        {
            Debug.LogError($"The crash reporter is not available: {status}");
            return;
        }

        CrashReporter = reporter;
        Debug.Log("Crash reporter initialised", "system");
    }

    private static void StartLogging()
    {
        Debug.isDebugBuild = VOQMiscTools.IsQABuild();
        // Outside QA builds the method ends here, so neither verbose marketing output nor the
        // extra channels are turned on.
        if (!Debug.isDebugBuild)
        {
            return;
        }

        Services.Marketing.Verbose = true;
        foreach (var channel in QALogChannels)
        {
            Debug.EnableChannel(channel, true);
        }
    }

    private static void StartSupport()
    {
        SupportManager.Instance.Initialize();
    }

    private static void LoadPlayer()
    {
        // The migration must be subscribed before the load, or a change of player raised by the
        // load would pass it by.
        VOQPlayer.OnPlayerChanged += MigrateSaveVersion;
        VOQPlayer.m_version = kSaveVersion.ToStringInvariant();
        VOQPlayer.Instance.LoadLastPlayer(VOQPlayer.Instance.SetLocalPlayer);
    }

    private static void StartStore()
    {
        // The choice of store is made before Init, so that it is already known when the store kit
        // starts.
        VOQStoreKit.m_bUseAmazon = IsAmazon;
        VOQStoreKit.Instance.Init();
        VOQStoreKitManager.consumeFoundUnconsumedEvent += VOQStoreKitManager_consumeFoundUnconsumedEvent;
        VOQCurrencyIAPManager.Instance.InitIAPList();
    }

    private static void StartOnlineServices()
    {
        OZMService.Initialize();
        VOQGameFeed.Instance.OnNewText = M3_Strings.SetFeedText;
        VOQGameFeed.Instance.secretKey = Services.Settings["feedSecret"];
        M3SaleManager.Instance.Initialize();
        VOQLeaderboards.CreateInstance();
        Services.GameService.SignIn(ProcessAuthentication);

        // A provider signs itself up with the leaderboards.
        _ = new VOQLB_GameCenter("TotalCoins");
    }
}
