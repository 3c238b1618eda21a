/*
 * Builds the sale announcement from the same sale texts that the lobby's banner binds. "Go to
 * store" carries two click handlers, one to close this notice and one to open the store, while the
 * clock's well hides itself once the time left is empty.
 */
namespace Brindlemoor.Game;

/// <summary>Announces a running sale.</summary>
public static class SaleNoticePanel
{
    public static Node Build(MainMenuController lobby) =>
        Popup("SaleNotice",
            Showpiece(Image("coins_huge").With(Group("Burst", Icon("store_sale", 112).Swinging(7, 1.2f)).At(128, 44))),
            Heading("", 42).Wrapping(120).Literal().BindText(LobbyModel.Player.SaleDescText),
            Well(Caption("Ends in", 400), SaleBanner.Countdown(38)).Spaced(2).DuringSale(),
            Row(
                Button("Later", Theme.Quiet).OnClick(lobby.CloseNotifySalePanel),
                Button("Go to store", Theme.Primary).OnClick(lobby.CloseNotifySalePanel).OnClick(lobby.OnGetMoreChipsPanelOpen)))
            .Titled(RibbonTitle().Literal().BindText(LobbyModel.Player.SaleDesc2Text))
            .Closable(lobby.CloseNotifySalePanel);
}
