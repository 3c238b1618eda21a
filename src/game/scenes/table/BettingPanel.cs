/*
 * Builds the deck on which a round is set up: bet and moves on the left, play in the middle, total
 * and maximum bet on the right. Numbers and captions are bound to TableModel, and the buttons send
 * its commands, so no bet is worked out here. The screen receives the panel and two tweens for
 * dimming the controls and sliding the deck away.
 */
namespace Brindlemoor.Game;

/// <summary>Choosing the bet and the moves, and starting the round.</summary>
public static class BettingPanel
{
    private const float ColumnWidth = 196;
    private const float UpperRow = 31;
    private const float LowerRow = -37;
    private static ValuePath<int> Moves => TableModel.CurrentTable.T_TotalMoves;

    public static Node Build(InGameMenuViewControl screen)
    {
        // Both tweens are built disabled, so the deck stays put until they are enabled. The
        // dimming has no delay and takes 0.2, while the slide waits 0.55 and ends at 0.95, so the
        // controls are dim before the deck leaves.
        screen.m_bettingPanelDimTween = new AlphaTweener { From = 1, To = 0.4f, Duration = 0.2f, Enabled = false };
        screen.m_bettingGroupTween = new PositionTweener
        {
            From = Deck.InPlace,
            To = Deck.Away,
            Delay = 0.55f,
            Duration = 0.4f,
            Ease = Ease.InCubic,
            Enabled = false,
        };

        var controls = Group("Controls",
            BetStepper().At(-Deck.Side, UpperRow),
            RoundLength().At(-Deck.Side, LowerRow),
            PlayButton(),
            TotalBet().At(Deck.Side, UpperRow),
            Button("MAX BET", Theme.Premium, ColumnWidth, 58).Command(TableModel.OnMaxBet).At(Deck.Side, LowerRow));
        // The dimming goes on the controls and the slide on the deck around them, so the deck's
        // own backing doesn't fade.
        var deck = Deck.Build("BettingGroup", controls.Having(screen.m_bettingPanelDimTween)).Having(screen.m_bettingGroupTween);
        return Group("BettingPanel", deck).As(out screen.m_bettingPanel);
    }

    private static Node PlayButton() =>
        Group("PlayHalo",
            Image("glow", 330, 220).Tinted(Theme.Mint).Glowing().Twinkling(0.15f, 0.55f),
            Button(Text("PLAY", Theme.Poster with { Size = 56 }, 180), Theme.Primary, 216, 120).Named("Play").Command(TableModel.OnStart));

    /// <summary>
    /// Only the plus button follows T_ReachedMaxBet; the minus button stays usable at the highest
    /// bet.
    /// </summary>
    private static Node BetStepper() =>
        Deck.Meter("BET", Heading("", 26, 88).BindNumber(TableModel.CurrentTable.T_CurrentBet), ColumnWidth, 66).With(
            BetButton("icon_minus", TableModel.OnBetMinusPressed).Named("BetMinus").At(-70, 0),
            BetButton("icon_plus", TableModel.OnBetPlusPressed).Named("BetPlus").At(70, 0).DisabledWhen(TableModel.CurrentTable.T_ReachedMaxBet));

    /// <summary>While it is held, every step of the bet ticks.</summary>
    private static Node BetButton(string icon, CommandPath command) =>
        RoundButton(icon, size: 52).HoldCommand(command).Bind(TableModel.CurrentTable.T_CurrentBet, (button, _) =>
        {
            // Both buttons hear every change of the bet, whatever caused it. The test keeps the
            // tick to the button being held, so a change made by MAX BET or a single press makes
            // no tick here.
            if (button.Get<VOQ_WEXOPressHoldBinding>()!.IsRepeating)
            {
                UiSound.Play("count_tick");
            }
        });

    private static Node TotalBet()
    {
        var amount = Amount(Icons.Coin, 26, 136).BindNumber(TableModel.CurrentTable.T_TotalBet);
        return Deck.Meter("TOTAL BET", amount, ColumnWidth, 66);
    }

    /// <summary>
    /// All three test the same number against the same default, one each for greater, less and
    /// equal, so just one shows at a time. A new kind of round must keep them exclusive, as they
    /// share one spot.
    /// </summary>
    private static Node RoundLength() =>
        Group("RoundLength",
            MovesChoice().VisibleWhen(Moves, BooleanTest.GreaterThan),
            Notice("icon_clock", "").BindText(TableModel.CurrentTable.T_TotalTime, "{0} SECONDS").VisibleWhen(Moves, BooleanTest.LessThan),
            Notice("icon_bolt", "ONE SPIN").VisibleWhen(Moves, BooleanTest.EqualTo));

    // Until a level unlocks longer rounds a button would have nothing to switch to.
    private static Node MovesChoice()
    {
        var button = Button("icon_moves", "", Theme.Secondary, ColumnWidth, 58).Named("Moves").BindText(Moves, "{0} MOVES")
            .Command(TableModel.OnMovesPressed, 0.1f);
        var notice = Notice("icon_moves", "").BindText(Moves, "{0} MOVES");
        // Button and notice carry the same caption and lie on one spot, so the swap changes only
        // whether it can be pressed. HasChoiceOfMoves is read afresh when the moves, the unlocked
        // level or the selected table changes; anything else it comes to depend on must join that
        // list.
        return Group("MovesChoice", button, notice).Bind(
            _ =>
            {
                button.SetActive(GameTable.Instance.m_context.HasChoiceOfMoves);
                // Must follow the line above, since it reads the state just set there.
                notice.SetActive(!button.ActiveSelf);
            },
            Moves, TableModel.Player.UnlockedMoveLevel, TableScene.SelectedTable);
    }

    private static Node Notice(string icon, string text) =>
        Image("panel_inset", ColumnWidth, 54)
            .With(Row(Icon(icon, 32), Text(text, Theme.Strong with { Size = 21 }).Hugging(136)).Spaced(6));
}
