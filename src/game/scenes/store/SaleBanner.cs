namespace Brindlemoor.Game;

/// <summary>The lobby's sign of a running sale, which opens the store.</summary>
public static class SaleBanner
{
    private static ValuePath<string> TimeLeft => LobbyModel.Player.SaleTimeLeft;

    public static Node Build(MainMenuController lobby) =>
        Tappable(Image("panel_gold", 320, 84).With(
            Group("Burst", Icon("store_sale", 92).Swinging(7, 1.2f)).At(-126, 0),
            Text("", Theme.Strong with { Size = 14 }, 220).At(32, 24).Literal().BindText(LobbyModel.Player.SaleDesc2Text),
            Heading("", 22, 220).At(32, 4).Literal().BindText(LobbyModel.Player.SaleDescText),
            Countdown(17).At(32, -20),
            Sparkles(80, 80, rate: 2).At(-126, 0))).Named("SaleBanner").OnClick(lobby.OnGetMoreChipsSalePanelOpen).DuringSale();

    /// <summary>The text's box is fixed, so that the clock beside it doesn't jitter as the digits change.</summary>
    public static Node Countdown(float size) =>
        Row(Icon("icon_clock", size * 1.2f), Text("", Theme.Poster with { Size = size }, size * 4.8f).BindText(TimeLeft)).Spaced(4);

    public static Node DuringSale(this Node node) => node.HiddenWhen(TimeLeft, BooleanTest.Empty);
}
