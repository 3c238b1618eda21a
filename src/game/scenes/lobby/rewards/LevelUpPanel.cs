/*
 * Builds the level-up celebration: a badge, a spin notice, the prize, a plate about unlocks and
 * the buttons. The parts to be revealed are handed to a LevelUpPanelController, which is attached
 * to the popup and stored on the lobby controller. Unlock and NextUnlock share one place and test
 * HasLevelUpReward in opposite ways, so at most one of them is seen. Both are laid out by Plate,
 * as are the spin notice and the prize.
 */
namespace Brindlemoor.Game;

/// <summary>The new level, its wheel prize and what it unlocks. <see cref="LevelUpPanelController"/> reveals them in turn.</summary>
public static class LevelUpPanel
{
    /// <summary>
    /// The prefix is the path of the selected level-up entry and a dot, so Reached.DisplayName and
    /// its like read from whichever entry is selected.
    /// </summary>
    private static LevelUpContext.PathSet Reached => new(LobbyModel.Player.LevelUpCollection.SelectedItem + ".");

    public static Node Build(MainMenuController lobby)
    {
        var steps = lobby.m_levelUpControl = new LevelUpPanelController();
        // Plates are at least 126 high, so the prize at -60 and the unlock at -200 just clear each
        // other, by 14. The spin notice at -110 overlaps both and has to be gone before they
        // appear.
        return BonusStage.Popup("LevelUp",
            Badge(),
            Image("ribbon", 500, 92).At(0, 352).With(Heading("LEVEL UP!", 48, 360).At(0, 8)),
            SpinNotice().At(0, -110).PoppingIn().Having(new SoundOnShow("whoosh")).As(out steps.m_spinGroup),
            Prize().At(0, -60).PoppingIn().Having(new SoundOnShow("coin_shower")).As(out steps.m_RewardGroup),
            Group("Unlocked", Unlock(), NextUnlock()).At(0, -200).PoppingIn().Having(new SoundOnShow("unlock"))
                .As(out steps.m_unlockedGroup),
            Button("Collect", Theme.Primary, 300, 88).At(0, -326).PoppingIn()
                .Command(LobbyModel.Player.CollectLevelUpReward).OnClick(lobby.LevelUpCollectPressed).As(out steps.m_collectButton),
            Button("icon_share", "Share", Theme.Secondary, 190, 56).At(0, -414).PoppingIn()
                .OnClick(lobby.OnShareLevelUpButton).As(out steps.m_shareButton),
            Celebration.Confetti()).Having(steps);
    }

    // It has the hall to itself at first, and then makes room for the prizes. It names the level whose prizes these are,
    // not the player's, which a code may have raised while the celebration waited.
    private static Node Badge() =>
        Showpiece(Image("level_burst").With(Heading("", 84, 96).Named("Level").BindText(LobbyModel.Player.LevelUpSequenceLevel)), 300)
            .Having(MakingRoom(new PositionTweener { From = new Vector3(0, 20, 0), To = new Vector3(0, 170, 0) }))
            .Having(MakingRoom(new ScaleTweener { From = new Vector3(1.7f, 1.7f, 1), To = Vector3.One }));

    /// <summary>
    /// The badge's move and its shrinking take the same timing from here, so they run as one motion
    /// from 1.5 to 2 seconds, and start over each time the badge is shown.
    /// </summary>
    private static Tweener MakingRoom(Tweener tweener)
    {
        (tweener.Delay, tweener.Duration, tweener.Ease, tweener.ReplayOnShow) = (1.5f, 0.5f, Ease.InOutSine, true);
        return tweener;
    }

    private static Node SpinNotice() =>
        Plate(Icon("prize_wheel", 92).Spinning(200), "You have earned", Heading("A free prize spin!", 36, 340));

    private static Node Prize()
    {
        // The coin is just the starting picture; the binding swaps it for the icon of the currency
        // that was won.
        var icon = Icon(Icons.Coin, 84).Bind(LobbyModel.Player.LevelUpRewardCurrencyTypeView, (node, currency) =>
            node.Get<Sprite>()!.SpriteName = Icons.Of(currency));
        return Plate(icon, "Your prize", Heading("", 52, 340).Named("PrizeAmount").BindNumber(LobbyModel.Player.LevelUpRewardAmountView));
    }

    private static Node Unlock()
    {
        var name = Heading("", 36, 340);
        // A raised bet limit needs its figure, so a BET reward named "Max bet" with 5000 reads
        // "Max bet: 5,000". Other rewards show the name alone, and a missing name becomes an empty
        // text.
        return Plate(Icon("icon_star", 84).BindSprite(Reached.DisplaySprite), "Unlocked", name, ThenNext())
            .VisibleWhen(LobbyModel.Player.HasLevelUpReward)
            .Bind(
                values => name.Get<Label>()!.Text = values[1].AsNumber() == (int)LevelUpContext.RewardType.BET
                    ? VOQMiscTools.StringFormat("{0}: {1:N0}", values[0].AsText() ?? "", values[2].AsNumber())
                    : values[0].AsText() ?? "",
                Reached.DisplayName, Reached.ShowRewardType, Reached.NewMaxBet);
    }

    // Past the last unlock the player's "upcoming" one stays at a level that is already behind them.
    private static Node NextUnlock()
    {
        var caption = Text("", Theme.Strong with { Size = 22 }, 340).As<Label>(out var label);
        var plate = Plate(Icon("icon_lock", 72), caption, Heading("", 32, 340).BindText(LobbyModel.Player.UpcomingUnlock.DisplayName));
        // The two conditions act on different nodes: HasLevelUpReward hides the outer group, and
        // the level test switches the plate inside it. On one node, each could undo the other.
        return Group("Next", plate).HiddenWhen(LobbyModel.Player.HasLevelUpReward).Bind(
            values =>
            {
                var (at, level) = ((int)values[0].AsNumber(), (int)values[1].AsNumber());
                // An unlock at the player's own level is already theirs, so equal levels hide the
                // plate as well.
                plate.SetActive(at > level);
                // For an unlock at level 12 and a player at 9: "Coming up at level 12: 3 levels to
                // go".
                label.Text = VOQMiscTools.StringFormat("Coming up at level {0:N0}: {1}", at, LevelsToGo(at - level));
            },
            LobbyModel.Player.UpcomingUnlockLevelRequired, LobbyModel.Player.P_Level);
    }

    // Under a new unlock, what the next one is and how far off it lies, so that the way on is always in view.
    private static Node ThenNext()
    {
        var line = Text("", Theme.Caption with { Size = 20 }, 340).As<Label>(out var label);
        // The name comes first in these values, so the levels are at 1 and 2 here and not at 0 and
        // 1 as in NextUnlock.
        return line.Bind(
            values =>
            {
                var (at, level) = ((int)values[1].AsNumber(), (int)values[2].AsNumber());
                // The same rule as in NextUnlock, turned round: the line shows only while the
                // unlock lies above the player's level.
                line.Hidden = at <= level;
                label.Text = VOQMiscTools.StringFormat("Next: {0} at level {1:N0}, {2}", values[0].AsText() ?? "", at, LevelsToGo(at - level));
            },
            LobbyModel.Player.UpcomingUnlock.DisplayName, LobbyModel.Player.UpcomingUnlockLevelRequired, LobbyModel.Player.P_Level);
    }

    /// <summary>
    /// The singular is worded apart, so 1 gives "one level to go" and 3 gives "3 levels to go".
    /// Callers hide the text when the distance is zero or less.
    /// </summary>
    private static string LevelsToGo(int levels) => levels == 1 ? "one level to go" : VOQMiscTools.StringFormat("{0:N0} levels to go", levels);

    /// <summary>
    /// For captions that stay as they are. NextUnlock rewrites its caption, so it makes the text
    /// itself and passes the node to the other overload.
    /// </summary>
    private static Node Plate(Node icon, string caption, params ReadOnlySpan<Node> figures) =>
        Plate(icon, Text(caption, Theme.Strong with { Size = 22 }, 340), figures);

    /// <summary>
    /// The minimum width and height keep plates alike however short their texts are, which the
    /// fixed positions in Build count on.
    /// </summary>
    private static Node Plate(Node icon, Node caption, params ReadOnlySpan<Node> figures) =>
        Row(icon, Column([caption, .. figures]).Spaced(0))
            .Padded(28, 14).AtLeast(Theme.ContentWidth, 126).Backed("panel_gold");
}
