namespace Brindlemoor.Game;

/// <summary>The lobby, and everything that draws above a table: the counters, the dim and all popups.</summary>
public static class LobbyScene
{
    private const int CameraOrder = 10;

    public static Node Build()
    {
        var lobby = new MainMenuController();
        var host = new ContextHost();
        lobby.m_mainMenuUIModel = new MainMenuModelView { m_rootContext = host };

        var picture = PictureCamera("LobbyCamera", CameraOrder,
            LobbyBackdrop.Build(),
            TitlePanel.Build(lobby).As(out lobby.m_titlePanel),
            Hints(lobby).Having(new HiddenByPayTable()),
            SceneFade.Build(),
            ScreenDim(lobby.ScreenDimFinished).As(out lobby.m_screenDimHUD),
            TopBarView.Build(lobby),
            Popups(lobby),
            CoinSources(lobby),
            CoinFlights.Build(lobby));
        return Group("Lobby", picture).Having(host).Having(lobby).Having(lobby.m_mainMenuUIModel).Having(new TableOpenedToast());
    }

    /// <summary>What shows beside the game rather than over it.</summary>
    private static Node Hints(MainMenuController lobby) => Layer("Hints",
        FirstVisitPanels.FirstTable().As(out lobby.m_tutorialPanel),
        FirstVisitPanels.Bets(lobby).As(out lobby.m_betTutorialPanel),
        FirstVisitPanels.TimeTable(lobby).As(out lobby.m_tutorial2Panel),
        FirstVisitPanels.LightningTable(lobby).As(out lobby.m_tutorial3Panel),
        FirstVisitPanels.PirateTable(lobby).As(out lobby.m_tutorial4Panel),
        UpcomingUnlockPanel.Build().As(out lobby.m_upcomingUnlockPanel),
        DoubleOrNothingAskPanel.Build(lobby).As(out lobby.m_doubleOrNothingAskPanel));

    private static Node Popups(MainMenuController lobby) => Layer("Popups",
        OptionsPanel.Build(lobby).As(out lobby.m_optionsPanel),
        HelpPanel.Build(lobby).As(out lobby.m_helpPanel),
        PrivacyPanel.Build(lobby).As(out lobby.m_privacyPanel),
        ConfirmPanels.Quit(lobby).As(out lobby.m_quitConfirmPanel),
        ConfirmPanels.LeaveRound(lobby).As(out lobby.m_exitGameplayConfirmPanel),
        MessagePanel.Build().As(out lobby.m_genericMessagePanel),
        WelcomePanel.Build(lobby).As(out lobby.m_welcomePanel),
        SignInAskPanel.Build(lobby).As(out lobby.m_firstTimeFBSignInPanel),
        SignInSuccessPanel.Build(lobby).As(out lobby.m_firstTimeSignInSuccessfulPanel),
        ReferralPanel.Build(lobby).As(out lobby.m_playerReferralPanel),
        ReferralSuccessPanel.Build(lobby).As(out lobby.m_playerReferralSuccessPanel),
        StorePanel.Build(lobby).As(out lobby.m_getMoreChipsPanel),
        SaleNoticePanel.Build(lobby).As(out lobby.m_notifySalePanel),
        DailyReturnPanel.Build(lobby).As(out lobby.m_dailyReturnPanel),
        ScratchCardNoticePanel.Build(lobby).As(out lobby.m_notifyScratcherPanel),
        ScratchCardPanel.Build(lobby).As(out lobby.m_dailyScratcherPanel),
        LuckOfferPanel.Build(lobby).As(out lobby.m_getMoreMovesPanel),
        RoulettePanel.Build(lobby).As(out lobby.m_doubleOrNothingPanel),
        LevelUpPanel.Build(lobby).As(out lobby.m_levelUpPanel),
        PrizeWheelPanel.Build().As(out lobby.m_spinnerPanel),
        HighRollerPanel.Build(lobby).As(out lobby.m_highRollerOfferPanel),
        BusyPanel.Build("Processing", "One moment…").As(out lobby.m_processingPanel),
        BusyPanel.Build("Syncing", "Fetching your fortune…").Ordered(1).As(out lobby.m_syncingPanel));

    /// <summary>Where coins leave from: level-up, daily collect, sign-in, referral and scratch card.</summary>
    private static Node CoinSources(MainMenuController lobby)
    {
        lobby.m_coinSources = [.. new[] { -60f, -170, 0, 0, 0 }.Select(y => Group("CoinSource").At(0, y))];
        return Fitted("CoinSources", lobby.m_coinSources);
    }
}
