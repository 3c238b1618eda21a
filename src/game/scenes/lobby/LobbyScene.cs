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

        // The hints show beside the game rather than over it.
        var picture = PictureCamera("LobbyCamera", CameraOrder,
        [
            LobbyBackdrop.Build(),
            .. LobbyPanels.Build(lobby, LobbyLayer.Title),
            Layer("Hints", LobbyPanels.Build(lobby, LobbyLayer.Hints)).Having(new HiddenByPayTable()),
            SceneFade.Build(),
            ScreenDim(lobby.ScreenDimFinished).As(out lobby.m_screenDimHUD),
            TopBarView.Build(lobby),
            CoinFlights.BuildForTable(lobby),
            Layer("Popups", LobbyPanels.Build(lobby, LobbyLayer.Popups)).Having(new TopBarCover(lobby)),
            CoinSources(lobby),
            CoinFlights.Build(lobby),
        ]);
        return Group("Lobby", picture).Having(host).Having(lobby).Having(lobby.m_mainMenuUIModel);
    }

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
            Group("CoinSource").At(0, y).Having(new CoinSourceOf { Amount = amounts[which], Behind = which == 4 ? squares : null }))];
        return Fitted("CoinSources", lobby.m_coinSources);
    }
}
