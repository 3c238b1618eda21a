namespace Brindlemoor.Game;

/// <summary>Where a lobby panel is drawn: the title under everything, the hints beside the game, the popups over it.</summary>
public enum LobbyLayer
{
    Title,
    Hints,
    Popups,
}

/// <summary>
/// A way to a panel by play, for a panel that no tour passes on its way: the buttons clicked from the lobby to bring it
/// up, and the one that puts it away again. <paramref name="Shot"/> names its picture.
/// </summary>
public sealed record TourStop(string Shot, string[] Open, string Leave = "Close");

/// <summary>
/// One panel of the lobby: how it is built, where it is kept for the game's code that names it, whether a reset leaves it
/// up, what it tells the round while it is up, and, if the tours don't pass it already, how they reach it.
/// </summary>
public sealed record LobbyPanel(
    string Name,
    LobbyLayer Layer,
    Func<MainMenuController, Node> Build,
    Action<MainMenuController, Node>? Keep = null,
    bool StaysOnReset = false,
    PanelSignal Raises = PanelSignal.None,
    TourStop? Tour = null);

/// <summary>Every panel of the lobby, in the order each layer draws them. A new panel is its builder and its line here.</summary>
public static class LobbyPanels
{
    private const PanelSignal Busy = PanelSignal.Busy;
    private const PanelSignal Holds = PanelSignal.HoldsRound;
    private const PanelSignal HoldsBusy = PanelSignal.HoldsRound | PanelSignal.Busy;

    public static IReadOnlyList<LobbyPanel> All { get; } =
    [
        new("Title", LobbyLayer.Title, TitlePanel.Build, static (lobby, panel) => lobby.m_titlePanel = panel),

        new("FirstTable", LobbyLayer.Hints, static _ => FirstVisitPanels.FirstTable(), static (lobby, panel) => lobby.m_tutorialPanel = panel),
        new("Bets", LobbyLayer.Hints, FirstVisitPanels.Bets, static (lobby, panel) => lobby.m_betTutorialPanel = panel),
        new("TimeTable", LobbyLayer.Hints, FirstVisitPanels.TimeTable, static (lobby, panel) => lobby.m_tutorial2Panel = panel),
        new("LightningTable", LobbyLayer.Hints, FirstVisitPanels.LightningTable, static (lobby, panel) => lobby.m_tutorial3Panel = panel),
        new("PirateTable", LobbyLayer.Hints, FirstVisitPanels.PirateTable, static (lobby, panel) => lobby.m_tutorial4Panel = panel),
        new("UpcomingUnlock", LobbyLayer.Hints, static _ => UpcomingUnlockPanel.Build(), static (lobby, panel) => lobby.m_upcomingUnlockPanel = panel),
        new("DoubleOrNothingAsk", LobbyLayer.Hints, DoubleOrNothingAskPanel.Build,
            static (lobby, panel) => lobby.m_doubleOrNothingAskPanel = panel, Raises: Busy),

        new("Options", LobbyLayer.Popups, OptionsPanel.Build, static (lobby, panel) => lobby.m_optionsPanel = panel, Raises: Holds),
        new("Help", LobbyLayer.Popups, HelpPanel.Build, static (lobby, panel) => lobby.m_helpPanel = panel, Raises: Holds),
        new("Privacy", LobbyLayer.Popups, PrivacyPanel.Build),
        new("Quit", LobbyLayer.Popups, ConfirmPanels.Quit, static (lobby, panel) => lobby.m_quitConfirmPanel = panel),
        new("LeaveRound", LobbyLayer.Popups, ConfirmPanels.LeaveRound, static (lobby, panel) => lobby.m_exitGameplayConfirmPanel = panel),
        new("Message", LobbyLayer.Popups, static _ => MessagePanel.Build(), static (lobby, panel) => lobby.m_genericMessagePanel = panel),
        new("Welcome", LobbyLayer.Popups, WelcomePanel.Build, static (lobby, panel) => lobby.m_welcomePanel = panel),
        new("SignInAsk", LobbyLayer.Popups, SignInAskPanel.Build, static (lobby, panel) => lobby.m_firstTimeFBSignInPanel = panel),
        new("SignInSuccess", LobbyLayer.Popups, SignInSuccessPanel.Build,
            static (lobby, panel) => lobby.m_firstTimeSignInSuccessfulPanel = panel),
        new("Referral", LobbyLayer.Popups, ReferralPanel.Build, static (lobby, panel) => lobby.m_playerReferralPanel = panel),
        new("ReferralSuccess", LobbyLayer.Popups, ReferralSuccessPanel.Build,
            static (lobby, panel) => lobby.m_playerReferralSuccessPanel = panel),
        new("Store", LobbyLayer.Popups, StorePanel.Build, static (lobby, panel) => lobby.m_getMoreChipsPanel = panel, Raises: HoldsBusy),
        new("SaleNotice", LobbyLayer.Popups, SaleNoticePanel.Build, static (lobby, panel) => lobby.m_notifySalePanel = panel,
            StaysOnReset: true),
        new("DailyReturn", LobbyLayer.Popups, DailyReturnPanel.Build, static (lobby, panel) => lobby.m_dailyReturnPanel = panel),
        new("ScratchCardNotice", LobbyLayer.Popups, ScratchCardNoticePanel.Build,
            static (lobby, panel) => lobby.m_notifyScratcherPanel = panel),
        new("ScratchCard", LobbyLayer.Popups, ScratchCardPanel.Build, static (lobby, panel) => lobby.m_dailyScratcherPanel = panel,
            Raises: HoldsBusy),
        new("LuckOffer", LobbyLayer.Popups, LuckOfferPanel.Build, static (lobby, panel) => lobby.m_getMoreMovesPanel = panel,
            Raises: PanelSignal.Offer | HoldsBusy),
        new("Roulette", LobbyLayer.Popups, RoulettePanel.Build, static (lobby, panel) => lobby.m_doubleOrNothingPanel = panel, Raises: Busy),
        new("LevelUp", LobbyLayer.Popups, LevelUpPanel.Build, static (lobby, panel) => lobby.m_levelUpPanel = panel, StaysOnReset: true),
        new("PrizeWheel", LobbyLayer.Popups, static _ => PrizeWheelPanel.Build(), static (lobby, panel) => lobby.m_spinnerPanel = panel),
        new("HighRoller", LobbyLayer.Popups, HighRollerPanel.Build, static (lobby, panel) => lobby.m_highRollerOfferPanel = panel),
        new("Processing", LobbyLayer.Popups, static _ => BusyPanel.Build("Processing", "One moment…"),
            static (lobby, panel) => lobby.m_processingPanel = panel, StaysOnReset: true, Raises: HoldsBusy),
        new("Syncing", LobbyLayer.Popups, static _ => BusyPanel.Build("Syncing", "Fetching your fortune…").Ordered(1),
            static (lobby, panel) => lobby.m_syncingPanel = panel),
    ];

    /// <summary>The panels of one layer, built for this lobby and in its care.</summary>
    public static Node[] Build(MainMenuController lobby, LobbyLayer layer) =>
        [.. All.Where(panel => panel.Layer == layer).Select(lobby.Adopt)];
}
