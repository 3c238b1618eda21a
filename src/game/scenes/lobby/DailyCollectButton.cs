/*
 * Builds the collect button from two faces of the same size laid over each other. An empty
 * TimeLeft shows the gold face, and any text shows the quiet one with its countdown. The card icon
 * follows CardReady alone, so it can appear over either face.
 */
namespace Brindlemoor.Game;

/// <summary>Gold and restless while there is something to collect; otherwise it counts down.</summary>
public static class DailyCollectButton
{
    private static ValuePath<string> TimeLeft => LobbyModel.Player.NextCollectTime;
    private static ValuePath<bool> CardReady => LobbyModel.Player.ScratcherGameAvailable;

    public static Node Build()
    {
        var due = Group("Due",
            Image("glow", 400, 190).Tinted(Theme.Gold).Glowing().Twinkling(0.25f, 0.6f),
            Face(Theme.Premium, Icon("icon_gift", 64).Swinging(7, 0.45f), Text("FREE", Theme.Poster with { Size = 20 }, 130), "COINS"),
            Sparkles(70, 80, rate: 3).At(-76, 6));
        var waiting = Face(Theme.Quiet, Icon("icon_clock", 54), Text("Free coins in", Theme.Strong with { Size = 18 }, 130), "");
        waiting.Find("Figure")!.BindText(TimeLeft);

        var look = Group("DailyCollect",
            due.VisibleWhen(TimeLeft, BooleanTest.Empty),
            waiting.HiddenWhen(TimeLeft, BooleanTest.Empty),
            Icon("icon_card", 60).At(112, 40).Swinging(9, 0.5f).VisibleWhen(CardReady));
        var button = Tappable(look.Sized(250, 90)).Command(LobbyModel.Player.OnCollectWindowOpen).As(out PushButton push);
        // Only the sound changes here; the command stays attached either way. An empty time gives
        // "click", and so does "2:15" with a card ready, but "2:15" without one gives "refused".
        // The indexes follow the order of the paths below.
        return button.Bind(
            values => push.ClickSound = string.IsNullOrEmpty(values[0].AsText()) || values[1].AsNumber() != 0 ? "click" : "refused",
            TimeLeft, CardReady);
    }

    private static Node Face(ButtonSkin skin, Node icon, Node above, string figure) => Image(skin.Normal, 250, 90).With(
        icon.At(-76, 3),
        above.At(32, 20),
        Text(figure, Theme.Poster with { Size = 32 }, 140).Named("Figure").At(32, -8));
}
