/*
 * Builds the store's two extra tiles, which share one layout through Offer but get their behaviour
 * in different ways. ScratchCard gives its nodes to a StoreButton tied to the catalogue's item,
 * while Video has no store item and shows its ad through a VOQAdRequester when clicked.
 */
namespace Brindlemoor.Game;

/// <summary>The two offers below the store's packs.</summary>
public static class StoreExtras
{
    public static Node ScratchCard()
    {
        // Created before the nodes, since each As below writes a node into one of its fields; it
        // joins the tile last, with those fields filled.
        var button = new StoreButton { m_storeItem = VOQStoreRegistry.Instance.GetItem(StoreCatalogue.ScratchCard) };
        var sale = Text("", Theme.Outlined with { Size = 15, Color = Theme.Gold }, 96).Literal().As(out button.m_saleDesc);
        return Offer(
            Icon("scratch_cards", 112).As(out button.m_itemSprite).With(sale.At(0, -32)),
            Title("").As(out button.m_title),
            Pill("button_green", "").As(out button.m_cost)).Named("BuyScratchCard").Having(button);
    }

    public static Node Video()
    {
        // Set to MANUAL because the tile's click is what calls Show.
        var requester = new VOQAdRequester
        {
            m_adLocation = nameof(M3_Ads.eAdLocations.RewardedVideo),
            m_when = VOQAdRequester.eAction.MANUAL,
        };
        var picture = Group("Picture", Icon("icon_video", 76).At(-4, 6).Swinging(4), Icon(Icons.Coin, 36).At(24, -20));
        return Offer(picture, Title("Free Coins"), Pill("button_blue", "Watch"))
            .Named("WatchVideo").Having(requester).OnClick(requester.Show).VisibleWhen(LobbyModel.AdShowVideoOffer);
    }

    private static Node Offer(Node picture, Node title, Node action) =>
        Tappable(Image("panel_raised", 288, 104).With(picture.At(-86, 2), title.At(50, 29), action.At(50, -15)));

    private static Node Title(string text) => Text(text, Theme.Poster with { Size = 20 }, 160);

    private static Node Pill(string skin, string caption) =>
        Image(skin, 156, 52).With(Text(caption, Theme.Poster with { Size = 23 }, 124).At(0, 3));
}
