namespace Brindlemoor.Game;

/// <summary>A spinning coin that keeps the player's hands off the game while it waits for a service.</summary>
public static class BusyPanel
{
    public static Node Build(string name, string message) =>
        Layer(name,
            Image("white").Stretched().Tinted(Theme.Ink).Having(new PopupShade()),
            Fitted("Notice",
                Column(
                    Group("Wheel", Image("spinner", 112, 112).Spinning(240), Icon(Icons.Coin, 52).Pulsing(0.1f, 0.5f)).Sized(112, 112),
                    Text(message, Theme.Strong, 320)).Backed("panel_gold").Padded(36, 32)).FadingIn())
            .Blocking().Having(new BackButtonBlocker()).Inactive();
}
