/*
 * Builds the popup for collecting free coins: a tile for each day, then a breakdown of the reward
 * and its total. The amounts come from bound player properties and none is added up here. Day is
 * the template from which BindList makes the tiles, and Line lays out one row of the breakdown.
 * "Collect" runs both the model's command and the lobby's handler, and is enabled only while
 * NextCollectTime is empty.
 */
namespace Brindlemoor.Game;

/// <summary>The free coins, and how the streak, the level and the tier add up to them.</summary>
public static class DailyReturnPanel
{
    /// <summary>
    /// The high-roller line appears only for a multiplier above 1, so a player without a bonus
    /// isn't shown a "×1".
    /// </summary>
    public static Node Build(MainMenuController lobby) =>
        Popup("DailyReturn",
            Showpiece(Image("gift_box", 192, 160), 150),
            Grid(7, 73, 100).BindList(LobbyModel.Player.DailyBonusCollection, Day),
            Well(
                Line(Text("", Theme.Body).BindText(LobbyModel.Player.ConsecutiveDays, "Day {0} in a row"), LobbyModel.Player.P_DayBonus, "{0:N0}"),
                Line(Text("", Theme.Body).BindText(LobbyModel.Player.P_Level, "Level {0} bonus"), LobbyModel.Player.P_DailyLevelBonus, "+{0:N0}"),
                Line(Text("High-roller bonus", Theme.Body), LobbyModel.Player.HighRollerBonusMultiplier, "×{0:0.##}")
                    .VisibleWhen(LobbyModel.Player.HighRollerBonusMultiplier, BooleanTest.GreaterThan, 1),
                Divider(),
                Amount(Icons.Coin, 52).BindNumber(LobbyModel.Player.P_TotalDailyReward)).Spaced(4),
            Button("Collect", Theme.Primary, 300, 84).Command(LobbyModel.Player.OnCollect).OnClick(lobby.OnCollectCoinsButton)
                .Set<PushButton>(button => button.ClickSound = "coin_shower").EnabledWhen(LobbyModel.Player.NextCollectTime, BooleanTest.Empty),
            Caption().BindText(LobbyModel.Player.P_CollectTimeHours, "More every {0} hours. Come back daily for bigger gifts!"))
            .Titled("Free coins")
            .Closable(lobby.UserCloseDailyReturnPanel);

    /// <summary>
    /// Fixed widths for the name and the figure keep the figures in one column from line to line.
    /// </summary>
    private static Node Line(Node name, ValuePath path, string format) => Row(
        name.Sized(290, 32).Aligned(TextAlign.Left),
        Text("", Theme.Strong with { Color = Theme.Gold }, 130).Aligned(TextAlign.Right).BindText(path, format));

    /// <summary>
    /// The tile and its icon are kept in locals because the binding at the end repaints both as the
    /// streak changes.
    /// </summary>
    private static Node Day()
    {
        var icon = Icon(Icons.Coin, 34);
        var tile = Image("panel_raised", 70, 96).With(
            Text("", Theme.Strong with { Size = 16 }, 58).At(0, 30).BindText(DailyBonusContext.Paths.Day, "Day {0}"),
            icon,
            Text("", Theme.Strong with { Size = 15, Color = Theme.Gold }, 56).At(0, -29).BindNumber(DailyBonusContext.Paths.ReturnBonus));

        // The last day's gift goes on for as long as the streak does.
        return tile.Bind(
            values =>
            {
                // The streak is capped at the number of tiles. With 7 tiles and a streak of 10,
                // day 7 gives 7 - 7 = 0 and is today's, and day 6 gives -1 and is ticked off. With
                // a streak of 3, day 5 gives 2 and still shows a plain coin.
                var ahead = values[0].AsNumber() - Math.Min(values[1].AsNumber(), values[2].AsNumber());
                tile.Get<Sprite>()!.SpriteName = ahead == 0 ? "panel_gold" : ahead < 0 ? "panel_raised" : "panel_inset";
                icon.Get<Sprite>()!.SpriteName = ahead == 0 ? "icon_gift" : ahead < 0 ? "icon_check" : Icons.Coin;
            },
            DailyBonusContext.Paths.Day, LobbyModel.Player.ConsecutiveDays, LobbyModel.Player.DailyBonusCollection.Count);
    }
}
