/*
 * Builds the sign-in offer, in which "Later" and the close button share one lobby method, so that
 * both count as the same refusal. "Sign in" only runs the FBSignIn command and doesn't close the
 * panel from here.
 */
namespace Brindlemoor.Game;

/// <summary>Offers the player coins for signing in to the social network.</summary>
public static class SignInAskPanel
{
    public static Node Build(MainMenuController lobby) =>
        Popup("SignInAsk",
                Showpiece(Image("friends_group")),
                Body("Sign in to keep your progress on every device and to invite your friends."),
                RewardWell.Build("SIGN-IN GIFT", LobbyModel.RewardForSignin),
                Row(
                    Button("Later", Theme.Quiet).OnClick(lobby.UserCloseFirstTimeFBSignInPanel),
                    Button("icon_person", "Sign in", Theme.Primary).Command(LobbyModel.Social.FBSignIn)))
            .Titled("Play together")
            .Closable(lobby.UserCloseFirstTimeFBSignInPanel);
}
