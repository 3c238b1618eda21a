/*
 * Builds the console as a tree of nodes and binds each figure to a value path of the current
 * table, so that later changes reach the text without further calls from here. Build also hands
 * the screen the deck's tween, the coin that marks the WIN meter and the finished panel. The
 * MOVES, TIME and BET meters stand on the same spot, and the sign of TotalMoves picks the one that
 * shows. Changes of moves and seconds both pass through Show, which sets text and colour and gives
 * the figure a short bump.
 */
namespace Brindlemoor.Game;

/// <summary>The console of a running round: what is left, what is won, and the two aids.</summary>
public static class StatsPanel
{
    private const float MeterHeight = 128;
    private const int HurrySeconds = 10;
    private const int TickingSeconds = 5;
    private const int LastMoves = 2;
    /// <summary>
    /// Above zero the round is limited by moves, below zero by the clock, and at zero by neither,
    /// so BET takes the spot. The three VisibleWhen tests must stay exclusive, or meters would
    /// overlap.
    /// </summary>
    private static ValuePath<int> TotalMoves => TableModel.CurrentTable.T_TotalMoves;

    public static Node Build(InGameMenuViewControl screen)
    {
        // The tween starts disabled and the deck is placed at the height it starts from, so the
        // console stays out of place until the tween is enabled.
        screen.m_statsGroupTween = new PositionTweener { From = Deck.Away, To = Deck.InPlace, Ease = Ease.OutCubic, Enabled = false };
        var deck = Deck.Build("StatsGroup",
            Group("Left", MovesMeter(), TimeMeter(), BetMeter()).At(-228, 0),
            WinMeter().Do(meter => screen.m_coinTargetObj = meter.Find(Icons.Coin)!),
            Shuffle().At(188, 10),
            Autoplay().At(274, 10));
        return Group("StatsPanel", deck.At(0, Deck.Away.Y).Having(screen.m_statsGroupTween)).As(out screen.m_statsPanel);
    }

    // The round's end counts the win up afresh on its banner. The meter leaves with the round holding the round's amount,
    // rather than counting down with the banner's or leaving its box empty.
    private static Node WinMeter() =>
        Meter("WIN", WinAmount().BindCounter(TableModel.CurrentTable.T_CurrentWonAmount).VisibleWhen(TableModel.CurrentTable.IsPlaying), 264)
            .With(WinAmount().Named("RoundsWin").BindNumber(TableModel.CurrentTable.T_LastGameWonAmount)
                .HiddenWhen(TableModel.CurrentTable.IsPlaying).At(0, -10));

    private static Node WinAmount() => Amount(Icons.Coin, 50, 164);

    private static Node MovesMeter() =>
        Meter("MOVES", Figure().Bind(TableModel.CurrentTable.T_MovesLeft, ShowMoves)).VisibleWhen(TotalMoves, BooleanTest.GreaterThan);

    private static Node BetMeter() =>
        Meter("BET", Text("", Theme.Poster with { Size = 44 }, 150).BindNumber(TableModel.CurrentTable.T_TotalBet))
            .VisibleWhen(TotalMoves, BooleanTest.EqualTo);

    private static Node TimeMeter() =>
        Meter("TIME", Figure().Bind(TableModel.CurrentTable.T_SecondsLeft, ShowSeconds)).VisibleWhen(TotalMoves, BooleanTest.LessThan);

    private static Node Meter(string caption, Node value, float width = 176) => Deck.Meter(caption, value, width, MeterHeight, 20);

    private static Node Figure() => Text("", Theme.Poster with { Size = 64 }, 150);

    /// <summary>
    /// Two moves, one or none show in rose; three are still white.
    /// </summary>
    private static void ShowMoves(Node text, int left) => Show(text, left.ToStringInvariant(), left <= LastMoves);

    private static void ShowSeconds(Node text, int seconds)
    {
        // 75 seconds read 1:15 and 9 read 0:09. Rose begins at 9, since 10 is not below the limit.
        Show(text, $"{seconds / 60}:{seconds % 60:00}", seconds < HurrySeconds);
        // The binding can also run outside a round or at a table without a clock, where a low
        // number must not tick.
        if (seconds <= TickingSeconds && GameTable.Instance.m_context is { IsPlaying: true, T_TotalMoves: < 0 })
        {
            UiSound.Play("clock_tick");
        }
    }

    private static void Show(Node text, string value, bool urgent)
    {
        var label = text.Get<Label>()!;
        (label.Text, label.Color) = (value, urgent ? Theme.Rose : Color.White);
        // Changes can come faster than the quarter second a bump lasts. Without the cancel, the
        // old tween and the new one would both write the scale.
        Tween.CancelAll(text);
        Tween.Scale(text.Scaled(urgent ? 1.35f : 1.1f), Vector3.One, 0.25f).Eased(Ease.OutQuad).InRealTime();
    }

    private static Node Shuffle()
    {
        var button = RoundButton("icon_shuffle", size: 78).Named("Shuffle").Command(TableModel.OnShuffle);
        // Two conditions apart: ShuffleAvailable takes the lock away, while T_CanShuffle decides
        // whether the button can be used.
        return Aid("SHUFFLE", TableModel.CurrentTable.ShuffleAvailable, button.EnabledWhen(TableModel.CurrentTable.T_CanShuffle));
    }

    private static Node Autoplay()
    {
        var button = RoundButton("icon_auto", size: 78).Named("Autoplay").Command(TableModel.ToggleAutoplay, 0.1f);
        button.Find("icon_auto")!.Spinning(200).As<RotationTweener>(out var turning);
        button.EnabledWhen(TableModel.CurrentTable.AutoplayAvailable).Bind(TableModel.CurrentTable.IsAutoPlay, (node, on) =>
        {
            node.Get<PushButton>()!.Skin = on ? Theme.RoundPrimary : Theme.RoundQuiet;
            turning.Enabled = on;
            // Puts the icon back at the tween's first angle, so that autoplay switched off in
            // mid-turn doesn't leave it askew.
            turning.Sample(0);
        });
        return Aid("AUTO", TableModel.Player.UnlockedAutoplay, button);
    }

    // The tutorial plans every move, so the aids rest while it runs.
    private static Node Aid(string caption, ValuePath unlockedPath, Node button) =>
        Group(caption,
                button.DisabledWhen(TableModel.HidePaytableButton),
                Icon("icon_lock", 34).At(24, -24).HiddenWhen(unlockedPath),
                Text(caption, Theme.Caption with { Size = 16, Color = Theme.Cream }, 84).At(0, -54));
}
