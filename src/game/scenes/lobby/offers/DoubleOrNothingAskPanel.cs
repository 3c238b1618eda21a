/*
 * Builds the offer to stake a win: a heading between two spinning wheels, a bar bound to the
 * table's DoubleOrNothingTimer, and two answers that call the lobby controller. The layer starts
 * inactive with its popup at the controller's AskHiddenY, so showing it takes both activating the
 * layer and moving the popup.
 */
namespace Brindlemoor.Game;

/// <summary>The fleeting offer to stake a round's win on the roulette.</summary>
public static class DoubleOrNothingAskPanel
{
    /// <summary>
    /// The shadow is listed among the column's rows but is stretched and ordered at -1, so it lies
    /// behind them.
    /// </summary>
    public static Node Build(MainMenuController lobby) =>
        Layer("DoubleOrNothingAsk",
            Fitted("Popup",
                Column(
                    Row(Wheel(), Heading("Double or nothing?", 38, 360), Wheel()).Spaced(8),
                    Image("soft_shadow").Stretched(-40, -40).Ordered(-1),
                    ProgressBar(490, 26).BindFill(LobbyModel.CurrentTable.DoubleOrNothingTimer),
                    Row(
                        Button("No thanks", Theme.Quiet).OnClick(lobby.DoubleOrNothingUserClose),
                        Button("Double it!", Theme.Primary).OnClick(lobby.OnDoubleOrNothingPanelOpen)))
                    .Spaced(14).Padded(34, 24).Backed("panel_gold").Blocking().At(0, -104))
                .At(0, MainMenuController.AskHiddenY))
            .Having(new SoundOnShow("notification", delay: 0.5f)).Inactive();

    private static Node Wheel() => Icon("icon_roulette", 60).Spinning(160);
}
