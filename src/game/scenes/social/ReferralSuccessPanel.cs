/*
 * Shows the amount held at P_OnlineCoinsReward, and sends both the Collect button and the popup's
 * close button to ClosePlayerReferralSuccessPanel, so that either way out takes the same path
 * through the lobby.
 */
namespace Brindlemoor.Game;

/// <summary>Hands over the coins for the friends who have accepted an invitation.</summary>
public static class ReferralSuccessPanel
{
    public static Node Build(MainMenuController lobby) =>
        Popup("ReferralSuccess",
                Showpiece(Image("invitation")),
                Body("Your invitation was accepted. Thank you for spreading the word!"),
                RewardWell.Build("YOUR REWARD", LobbyModel.Player.P_OnlineCoinsReward),
                Button("Collect", Theme.Primary, 300).OnClick(lobby.ClosePlayerReferralSuccessPanel))
            .Titled("Friends joined!")
            .Closable(lobby.ClosePlayerReferralSuccessPanel);
}
