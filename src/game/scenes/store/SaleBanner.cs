namespace Brindlemoor.Game;

/// <summary>The lobby's sign of a running sale, which opens the store.</summary>
public static class SaleBanner
{
    private const string TimeLeft = "Player.SaleTimeLeft";

    public static Node Build(MainMenuController lobby) =>
        Tappable(Image("store_tag", 320, 76).With(
            Group("Burst", Icon("store_sale", 88).Swinging(7, 1.2f)).At(-128, 0),
            Text("", Theme.Outlined with { Size = 13 }, 224).At(34, 24).Literal().BindText("Player.SaleDesc2Text"),
            Heading("", 21, 224).At(34, 4).Literal().BindText("Player.SaleDescText"),
            Countdown(17).At(34, -20))).Named("SaleBanner").OnClick(lobby.OnGetMoreChipsSalePanelOpen).DuringSale();

    /// <summary>The text's box is fixed, so that the clock beside it doesn't jitter as the digits change.</summary>
    public static Node Countdown(float size) =>
        Row(Icon("icon_clock", size * 1.2f), Text("", Theme.Poster with { Size = size }, size * 4.8f).BindText(TimeLeft)).Spaced(4);

    public static Node DuringSale(this Node node) => node.HiddenWhen(TimeLeft, BooleanTest.Empty);
}
