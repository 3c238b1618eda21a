namespace Brindlemoor.Game;

/// <summary>The round's win, counted up over the darkened table.</summary>
public static class EndOfRoundPanel
{
    private const float BannerDrop = -70;

    public static Node Build(InGameMenuViewControl screen)
    {
        var quiet = new QuietBelowTheBet();
        var banner = Image("win_banner").Named("WinBanner").With(
            Amount(Icons.Coin, 72, 340).Named("WinAmount").BindNumber(TableModel.CurrentTable.T_CurrentWonAmount).At(0, -10).As(out var amount),
            Image("ribbon", 380, 92).At(0, 80).With(RibbonTitle(QuietBelowTheBet.Cheer).At(0, 8).Do(title => quiet.m_title = title.Get<Label>()!))
                .Having(new GivesWayToSigns(screen)),
            Sparkles(60, 190).At(-252, 0),
            Sparkles(60, 190).At(252, 0));
        quiet.Sparkles = [.. banner.Children.Where(child => child.Name == "Sparkles")];
        var entrance = new ScaleTweener { From = Vector3.Zero, Ease = Ease.OutBack, Duration = 0.35f };
        var hold = new HoldsBeneath { Enabled = false };
        screen.m_coinSources = [Group("CoinSource").OverBoard(BannerDrop).Having(new CoinSourceOf { Amount = amount })];

        // The big-win fireworks go between the veil and the banner, so that the amount stays readable.
        // A level-up's ceremony covers the end of the round; once it is over, what it covered mustn't come back while the
        // display winds down behind it.
        return Group("EndOfRound",
            Celebration.Veil(0).Having(hold).Having(new VeilFollower(entrance, hold)),
            BigWinView.Build(screen),
            Group("EndOfRoundPanel", banner.Having(entrance).Having(quiet)).OverBoard(BannerDrop).Inactive().As(out screen.m_endOfGamePanel),
            screen.m_coinSources[0])
            .Bind(TableModel.Player.IsLevelingUpView, (_, levellingUp) =>
            {
                if (!levellingUp)
                {
                    screen.m_endOfGamePanel.SetActive(false);
                    Array.ForEach(screen.m_bigWinTexts, static sign => sign.SetActive(false));
                }
            });
    }

    /// <summary>
    /// One headline at a time: once a big-win sign has gone up, the sign is the round's title, and the ribbon stays aside
    /// for the rest of the round rather than coming back as the sign shrinks away and the panel leaves; unless the sign
    /// was taken down for a win lost on the wheel, when the ribbon is the title again.
    /// </summary>
    private sealed class GivesWayToSigns(InGameMenuViewControl screen) : Component
    {
        private bool signed;

        protected override void OnEnable() => signed = false;

        protected override void LateUpdate()
        {
            signed |= Array.Exists(screen.m_bigWinTexts, static sign => sign.ActiveSelf);
            Node.Hidden = signed && (!screen.BigWinWithdrawn || IsSignLeaving);
        }

        // A sign taken down shrinks away for a moment, and the title waits until it has gone.
        private bool IsSignLeaving =>
            screen.m_bigWinTexts[0].Parent!.GetAllInChildren<Afterimage>(false).Exists(static image => image.IsShowing);
    }

    /// <summary>
    /// Darkens the table as the banner comes in. Once it is fully dark the table beneath holds still, as under the jackpot's
    /// veil: the banner ends every round, and the table need not be drawn anew beneath it every frame.
    /// </summary>
    private sealed class VeilFollower(Tweener entrance, HoldsBeneath hold) : Component
    {
        private const float Darkness = 0.7f;

        protected override void LateUpdate()
        {
            var factor = entrance.Node.ActiveInHierarchy ? entrance.Factor : 0;
            Node.Get<Sprite>()!.Alpha = factor * Darkness;
            hold.Enabled = factor >= 1;
        }
    }
}
