namespace Brindlemoor.Game;

/// <summary>Greets a player who has signed in for the first time, and hands over the gift.</summary>
public static class SignInSuccessPanel
{
    public static Node Build(MainMenuController lobby) =>
        Popup("SignInSuccess",
                Showpiece(Image("gift_box")),
                Heading(size: 34).BindText("Social.FBName", "Hello, {0}!").Literal(),
                Body("Your progress now follows you to any device. Here is a gift to celebrate."),
                Well(Amount(Icons.Coin, 52).BindNumber("RewardForSignin")),
                Button("Collect", Theme.Primary, 300).OnClick(lobby.UserCloseFBSignInSuccessPanel).OnBackKey())
            .Titled("Signed in!");
}
