/*
 * Shows the next unlock's picture, name and required level, each bound to the player model, so no
 * call here has to fill them in. The panel is built inactive, and LobbyPanels keeps it in
 * m_upcomingUnlockPanel for the code that shows it.
 */
namespace Brindlemoor.Game;

/// <summary>The banner that crosses the lobby with the next thing to play for.</summary>
public static class UpcomingUnlockPanel
{
    public static Node Build() =>
        Fitted("UpcomingUnlock",
            Group("Popup",
                Row(
                    Icon("icon_star", 68).BindSprite(LobbyModel.Player.UpcomingUnlock.DisplaySprite),
                    Column(
                        Text("", Theme.Caption with { Color = Theme.Cream }, 380)
                            .BindText(LobbyModel.Player.UpcomingUnlockLevelRequired, "Coming up at level {0}"),
                        Heading("", 30, 380).BindText(LobbyModel.Player.UpcomingUnlock.DisplayName)).Spaced(0),
                    Icon("icon_lock", 48))
                    .Padded(24, 8).AtLeast(660, 88).Backed("panel_gold")).At(0, -350)).Inactive();
}
