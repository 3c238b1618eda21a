/*
 * Runs the start-up sequence and takes in the reward for returning through a notification.
 * StaticInitialize does its work once, calling the class's Start methods in a fixed order and
 * logging how long they took. Its last step asks VOQDorvik for a reward, and the answer comes back
 * to OnReturnReward, which passes the coins to OweReturnReward.
 */
namespace Brindlemoor.Game;

public static partial class M3_GameInfo
{
    private const int DefaultReferralReward = 5000;

    private static readonly string[] QALogChannels =
    [
        "system", "game", "Swrve", "currency", "LB", "FB", "AD", "IAP", "parse", "feed", "sale", "Notification", "support",
        "push", "Metrics", "Jackpots", "PLAYFAB",
    ];

    /// <summary>
    /// Set before most services start, so that a nested call to StaticInitialize from one of them
    /// returns at once instead of starting everything again.
    /// </summary>
    private static bool ms_bInitialized;

    /// <summary>The crash reporter, once it has found everything that it needs.</summary>
    public static ICrashReporter? CrashReporter { get; private set; }

    /// <summary>Brings every service up, once. The order matters: later services read what earlier ones have set.</summary>
    public static void StaticInitialize()
    {
        if (ms_bInitialized)
        {
            return;
        }

        var startTime = Clock.UtcNow;
        VOQMiscTools.Init();
        StartCrashReporter();
        SetCrypt();
        ms_bInitialized = true;

        StartLogging();
        StartSupport();
        VOQCrossPlatformCfg.StaticInitialize();
        VOQOptionsHandler.CreateInstance();
        VOQCurrency.SetupCurrencies("chips", "tokens");
        VOQCurrency.Instance.LogTransactions(VOQMiscTools.GetSaveFolder(false) + "/transv3.log");

        StartAnalyticsSession();
        // Disposed when the method returns, so this event also spans the last steps below. The
        // "Sys.StaticInit" figure starts earlier, at startTime, and stops before push notes and
        // frame rate are set up.
        using var timed = new VOQAnalytics.TimedEvent("Sys.StaticInitTimed", null, true);
        StartMarketing();
        LoadPlayer();
        StartStore();
        VOQReferralManager.m_defaultReward = DefaultReferralReward;
        LogPlatformAndLocation();
        StartOnlineServices();

        var seconds = ((float)(Clock.UtcNow - startTime).TotalSeconds).ToStringInvariant();
        Debug.Log("staticInit time: " + seconds, "startup");
        VOQAnalytics.LogEventWithParameters("Sys.StaticInit", new() { ["time"] = seconds });

        VOQPushNotes.Instance.Initialize();
        FramerateManager.CreateInstance();
        // This has to follow LoadPlayer, because OnReturnReward writes to the player's record.
        VOQDorvik.Instance.CheckForReward(OnReturnReward);
    }

    public static void SetCrypt() => VOQCrypt.ms_applicationHash = Services.Settings["applicationSalt"];

    /// <summary>
    /// Coins are owed only if the check succeeded, the amount is above zero and a notification
    /// opened the game; a launch without one earns nothing here.
    /// </summary>
    private static void OnReturnReward(bool success, int type, int amount)
    {
        if (success && amount > 0 && Services.Notifications.OpenedWith is { } note)
        {
            OweReturnReward(amount, note.Due);
            VOQAnalytics.LogEventWithParameters("LocalNoteBonus", new() { ["amount"] = amount.ToStringInvariant() });
        }
    }
}
