/*
 * Builds the invitation popup, whose two buttons test the same Social.PlayerPic path in opposite
 * ways: signing in is offered while the path is empty, inviting once it is filled.
 */
namespace Brindlemoor.Game;

/// <summary>Asks the player to invite friends, and says what each one is worth.</summary>
public static class ReferralPanel
{
    /// <summary>
    /// One width for both buttons, because they take turns in the popup and a swap shouldn't change
    /// its shape.
    /// </summary>
    private const float ButtonWidth = 340;

    public static Node Build(MainMenuController lobby) =>
        Popup("Referral",
                Showpiece(Image("friends_group")),
                Body("The fair is better in company!\nCollect when your friends sign in."),
                RewardWell.Build("FOR EVERY FRIEND WHO JOINS", LobbyModel.RewardForReferral),
                Button("icon_mail", "Invite friends", Theme.Primary, ButtonWidth).Command(LobbyModel.OnSendRequest)
                    .HiddenWhen(LobbyModel.Social.PlayerPic, BooleanTest.Empty),
                Button("icon_person", "Sign in to invite", Theme.Primary, ButtonWidth).Command(LobbyModel.Social.FBSignIn)
                    .VisibleWhen(LobbyModel.Social.PlayerPic, BooleanTest.Empty))
            .Titled("Invite friends")
            .Closable(lobby.ClosePlayerReferralPanelClick);
}
