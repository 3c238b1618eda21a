/*
 * Brings the lobby up in stages. OnCreate hooks the service events, and OnStart launches StartUp,
 * which shows the lobby, waits for the test data, the backend and the table's bet setting, then
 * signs in anonymously if there is no current user. FinishStartUp runs last, for the sales,
 * notices, gifts and owed cards, and ends by setting IsReady. The timing logs share sStartTime,
 * which restarts as OnCreate ends, so the figures logged from StartUp leave creation out.
 */
namespace Brindlemoor.Game;

public partial class MainMenuController
{
    private const float LongestABWait = 2;

    private static DateTime sStartTime;

    /// <summary>The start-up is over: the player is signed in or known to be offline, and the launch popups are out.</summary>
    public bool IsReady { get; private set; }

    private static string SecondsSinceStart => ((float)(Clock.UtcNow - sStartTime).TotalSeconds).ToStringInvariant();

    public void CheckForNewPlayer()
    {
        // All three must hold: a level 1 player with 0 coins but 5 experience has played already
        // and gets no starting chips.
        if (Player.P_Level <= 1 && Player.P_CurrExp == 0 && Player.P_Currency == 0)
        {
            Player.AddChips(GameTable.GameContext.s_startingChips, "starting");
        }
    }

    protected override void OnCreate()
    {
        sStartTime = Clock.UtcNow;
        M3_GameInfo.StaticInitialize();
        base.OnCreate();
        // When Instance is another object, this one leaves before subscribing, or both would
        // answer the same service events.
        if (Instance != this)
        {
            return;
        }

        VOQServiceManager.OnStartFetchingUser += OnStartFetchingUser;
        VOQServiceManager.OnDoneFetchingUser += () => ShowSyncPanel(false);
        VOQServiceManager.m_onSignInCompleteEvent += OnSignInComplete;
        Debug.Log("time to create MMC: " + SecondsSinceStart, "startup");
        sStartTime = Clock.UtcNow;
    }

    protected override void OnStart() => StartRoutine(StartUp());

    private static void PayReturnReward()
    {
        var amount = M3_GameInfo.PendingReturnReward;
        if (amount > 0)
        {
            VOQCurrency.Instance.AddCurrency(GamePlayer.PlayerContext.Coin, amount, "ReturnNote_" + amount.ToStringInvariant());
            GameAlerts.ShowPictured(Icons.Gift, VOQMiscTools.StringFormat(Localization.Get("{0} Free Coins!"), VOQMiscTools.Grouped(amount)),
                Localization.Get("A gift for coming back. The coins are in your balance."));
            // Cleared once paid, so that a later call finds 0 and pays nothing.
            M3_GameInfo.PendingReturnReward = 0;
        }
    }

    private IEnumerator StartUp()
    {
        ShowLobby();
        Debug.Log("time to MMC Start p1: " + SecondsSinceStart, "startup");
        VOQAnalytics.LogEventWithParameters("Sys.MMStartTime", new() { ["time"] = SecondsSinceStart });
        // At least one frame passes, even with the test data already in. After 2 seconds of real
        // time the launch goes on without it, and OnNewABTestData is registered only after this
        // wait.
        var giveUpAt = Clock.RealTime + LongestABWait;
        do
        {
            yield return null;
        }
        while (!VOQABTestManager.Instance.IsTestDataReady && Clock.RealTime < giveUpAt);

        yield return WaitForBackend();
        VOQABTestManager.Instance.RegisterForABData(OnNewABTestData);
        while (!Table.BetModApplied)
        {
            yield return null;
        }

        if (Services.Backend.CurrentUser is null)
        {
            yield return SignInAnonymously();
        }

        CheckForNewPlayer();
        yield return CountLaunch();
        yield return null;
        yield return null;
        yield return null;
        FinishStartUp();
    }

    private void ShowLobby()
    {
        AudioPlayer.CreateInstance();
        Node.Persistent = true;
        Player.P_InMainMenu = true;
        Player.P_CollectTimeProperty.Changed += UpdateCollectTime;

        // A sync may move the card's time on while the lobby offers it: another device of the account took it.
        Player.P_ScratcherTimeProperty.Changed += UpdateScratcherTime;
        Player.m_LevelUpDelegate += OpenLevelUpPanel;
        UpdateCollectTime();
        OnReset();
        UpdateSoundButtons();
    }

    private void FinishStartUp()
    {
        M3_Ads.SetupAds();
        M3SaleManager.Instance.OnNewSalesEvent += CheckForActiveSale;
        M3SaleManager.Instance.FetchSales();
        // Handlers run in the order they were added, so CheckForActiveSale has refreshed the sale
        // before this one asks whether it is running. Being added after the fetch, it also misses
        // an event raised during that call.
        M3SaleManager.Instance.OnNewSalesEvent += TryOpenNotifySalePanel;
        ShowLobbyNotices();
        PayReturnReward();
        Player.RestoreUnannouncedTable();
        Player.CelebrateOwedLevelUp();
        StartRoutine(OpenOwedCards());
        if (!M3_GameInfo.HasScheduledNotifications)
        {
            M3_GameInfo.ScheduleDefaultNotifications();
        }

        VOQAnalytics.LogEvent("MM_Ready");
        Model.Social.FBSignInChanged();
        if (VOQMiscTools.IsQABuild())
        {
            Model.VersionNumber += " | " + VOQMiscTools.GetUniqueID();
        }

        IsReady = true;
    }

    private void ShowLobbyNotices()
    {
        SupportManager.Instance.CheckForResponse(false);
        // Sets ScratcherGameAvailable, which the notice below depends on. The unlock banner gets
        // its turn only if that notice didn't open.
        UpdateScratcherTime();
        if (!TryOpenNotifyScratcherPanel())
        {
            TryShowUpcomingUnlock();
        }
    }
}
