namespace Brindlemoor.Game;

/// <summary>Greets a player who has signed in for the first time, and hands over the gift.</summary>
public static class SignInSuccessPanel
{
    public static Node Build(MainMenuController lobby) =>
        Popup("SignInSuccess",
                Showpiece(Image("gift_box")),
                Row(Portrait.OfPlayer(72), Heading(size: 34).Hugging(400).Literal().BindText(LobbyModel.Social.FBName, "Hello, {0}!")).Spaced(12),
                Body("Your progress now follows you to any device. Here is a gift to celebrate."),
                RewardWell.Build("YOUR GIFT", LobbyModel.RewardForSignin),
                Button("Collect", Theme.Primary, 300).OnClick(lobby.UserCloseFBSignInSuccessPanel))
            .Titled("Signed in!")
            .Closable(lobby.UserCloseFBSignInSuccessPanel);
}
