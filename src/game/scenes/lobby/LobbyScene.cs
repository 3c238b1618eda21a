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
            lobby.Adopt(TitlePanel.Build(lobby)).As(out lobby.m_titlePanel),
            Hints(lobby).Having(new HiddenByPayTable()),
            SceneFade.Build(),
            ScreenDim(lobby.ScreenDimFinished).As(out lobby.m_screenDimHUD),
            TopBarView.Build(lobby),
            Popups(lobby),
            CoinSources(lobby),
            CoinFlights.Build(lobby));
        return Group("Lobby", picture).Having(host).Having(lobby).Having(lobby.m_mainMenuUIModel);
    }

    /// <summary>What shows beside the game rather than over it.</summary>
    private static Node Hints(MainMenuController lobby) => Layer("Hints",
        lobby.Adopt(FirstVisitPanels.FirstTable()).As(out lobby.m_tutorialPanel),
        lobby.Adopt(FirstVisitPanels.Bets(lobby)).As(out lobby.m_betTutorialPanel),
        lobby.Adopt(FirstVisitPanels.TimeTable(lobby)).As(out lobby.m_tutorial2Panel),
        lobby.Adopt(FirstVisitPanels.LightningTable(lobby)).As(out lobby.m_tutorial3Panel),
        lobby.Adopt(FirstVisitPanels.PirateTable(lobby)).As(out lobby.m_tutorial4Panel),
        lobby.Adopt(UpcomingUnlockPanel.Build()).As(out lobby.m_upcomingUnlockPanel),
        lobby.Adopt(DoubleOrNothingAskPanel.Build(lobby)).As(out lobby.m_doubleOrNothingAskPanel));

    private static Node Popups(MainMenuController lobby) => Layer("Popups",
        lobby.Adopt(OptionsPanel.Build(lobby)).As(out lobby.m_optionsPanel),
        lobby.Adopt(HelpPanel.Build(lobby)).As(out lobby.m_helpPanel),
        lobby.Adopt(PrivacyPanel.Build(lobby)).As(out lobby.m_privacyPanel),
        lobby.Adopt(ConfirmPanels.Quit(lobby)).As(out lobby.m_quitConfirmPanel),
        lobby.Adopt(ConfirmPanels.LeaveRound(lobby)).As(out lobby.m_exitGameplayConfirmPanel),
        lobby.Adopt(MessagePanel.Build()).As(out lobby.m_genericMessagePanel),
        lobby.Adopt(WelcomePanel.Build(lobby)).As(out lobby.m_welcomePanel),
        lobby.Adopt(SignInAskPanel.Build(lobby)).As(out lobby.m_firstTimeFBSignInPanel),
        lobby.Adopt(SignInSuccessPanel.Build(lobby)).As(out lobby.m_firstTimeSignInSuccessfulPanel),
        lobby.Adopt(ReferralPanel.Build(lobby)).As(out lobby.m_playerReferralPanel),
        lobby.Adopt(ReferralSuccessPanel.Build(lobby)).As(out lobby.m_playerReferralSuccessPanel),
        lobby.Adopt(StorePanel.Build(lobby)).As(out lobby.m_getMoreChipsPanel),
        lobby.Adopt(SaleNoticePanel.Build(lobby), staysOnReset: true).As(out lobby.m_notifySalePanel),
        lobby.Adopt(DailyReturnPanel.Build(lobby)).As(out lobby.m_dailyReturnPanel),
        lobby.Adopt(ScratchCardNoticePanel.Build(lobby)).As(out lobby.m_notifyScratcherPanel),
        lobby.Adopt(ScratchCardPanel.Build(lobby)).As(out lobby.m_dailyScratcherPanel),
        lobby.Adopt(LuckOfferPanel.Build(lobby)).As(out lobby.m_getMoreMovesPanel),
        lobby.Adopt(RoulettePanel.Build(lobby)).As(out lobby.m_doubleOrNothingPanel),
        lobby.Adopt(LevelUpPanel.Build(lobby), staysOnReset: true).As(out lobby.m_levelUpPanel),
        lobby.Adopt(PrizeWheelPanel.Build()).As(out lobby.m_spinnerPanel),
        lobby.Adopt(HighRollerPanel.Build(lobby)).As(out lobby.m_highRollerOfferPanel),
        lobby.Adopt(BusyPanel.Build("Processing", "One moment…"), staysOnReset: true).As(out lobby.m_processingPanel),
        lobby.Adopt(BusyPanel.Build("Syncing", "Fetching your fortune…").Ordered(1)).As(out lobby.m_syncingPanel));

    /// <summary>
    /// Where coins leave from: level-up, daily collect, sign-in, referral and scratch card. The first, second and last
    /// burst from the amount that they pay out, and pass behind it; a scratch card's coins pass behind its squares too.
    /// </summary>
    private static Node CoinSources(MainMenuController lobby)
    {
        Node?[] amounts =
        [
            lobby.m_levelUpPanel.Find("PrizeAmount"), lobby.m_dailyReturnPanel.Find("Amount"), null, null,
            lobby.m_dailyScratcherPanel.Find("PrizeAmount"),
        ];
        var squares = lobby.m_dailyScratcherPanel.Find("Field");
        lobby.m_coinSources = [.. new[] { -60f, -170, 0, 0, 0 }.Select((y, which) =>
            Group("CoinSource").At(0, y).Having(new CoinSourceOf { m_amount = amounts[which], m_behind = which == 4 ? squares : null }))];
        return Fitted("CoinSources", lobby.m_coinSources);
    }
}
