namespace Brindlemoor.Game;

/// <summary>The first thing that a new player sees.</summary>
public static class WelcomePanel
{
    public static Node Build(MainMenuController lobby) =>
        Popup("Welcome",
            Showpiece(Image("chest_open")),
            Body("At Brindlemoor's night fair you don't just spin the reels: you play them. Here is something to start you off."),
            Well(Amount(Icons.Coin, 52).Named("Gift")),
            Group("Start", Button("Let's play!", Theme.Primary, 340, 92).OnClick(lobby.UserCloseFirstTimeWelcomePanel).Pulsing(0.03f))
                .Sized(340, 92),
            Button("icon_person", "Played before? Sign in", Theme.Quiet, 340, 54).Command(LobbyModel.Social.FBSignIn))
            .Titled("Welcome!");

    /// <summary>
    /// The gift is written in once as the popup opens rather than bound to the balance, since the counters hold it back
    /// until the player closes the popup.
    /// </summary>
    public static void ShowGift(Node panel, long coins) =>
        panel.Find("Gift")?.GetInChildren<Label>()?.Text = VOQMiscTools.StringFormat("{0:N0}", coins);
}
