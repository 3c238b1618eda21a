namespace Brindlemoor.Game;

/// <summary>The round's win, counted up over the darkened board.</summary>
public static class EndOfRoundPanel
{
    private const float BannerDrop = -70;

    public static Node Build(InGameMenuViewControl screen)
    {
        var banner = Image("panel_gold", 500, 170).Named("WinBanner").With(
            Amount(Icons.Coin, 72, 350).Named("WinAmount").BindNumber("CurrentTable.T_CurrentWonAmount").At(0, -14),
            Image("ribbon", 380, 92).At(0, 80).With(RibbonTitle("YOU WON").At(0, 8)),
            Sparkles(480, 190, 10));
        screen.m_coinSources = [Group("CoinSource").OverBoard(BannerDrop)];

        return Group("EndOfRound",
            Group("EndOfRoundPanel",
                    Image("white", TableScene.BoardSize, TableScene.BoardSize).Tinted(Theme.Ink).Having(new AlphaTweener { To = 0.6f }),
                    banner.At(0, BannerDrop).Having(new ScaleTweener { From = Vector3.Zero, Ease = Ease.OutBack, Duration = 0.35f }))
                .OverBoard()
                .Ordered(1)
                .Inactive()
                .As(out screen.m_endOfGamePanel),
            screen.m_coinSources[0]);
    }
}
