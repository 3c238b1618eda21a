/*
 * Assembles the store popup from a sale strip, two tabs that take turns, and a row of extras.
 * StorePanelUI holds both tabs and switches between them, and a StoreRefresher sits beside it on
 * the popup's node. A finished purchase comes back from its PackTile to Bought, which closes the
 * store, sends the currency flying and shows a receipt. Close picks the lobby method by whether a
 * sale is running at that moment, not when the store was opened.
 */
namespace Brindlemoor.Game;

/// <summary>The store: a tab of coin packs, a tab of luck-token packs, the scratch card and the rewarded video.</summary>
public static class StorePanel
{
    /// <summary>
    /// Fits three grid cells exactly: each is a 184-wide tile plus 6, so 570 in all, and the
    /// inset's padding adds 7 on either side. Change the tile size, the columns or the padding and
    /// this has to follow.
    /// </summary>
    private const float Width = 584;
    /// <summary>
    /// Two heads and the gap of 6 between them take 558, which stays within Width.
    /// </summary>
    private const float TabWidth = 276;
    private const int PiecesFlown = 20;
    private const int MidScreenSource = MainMenuController.MidScreenCoinSource;

    public static Node Build(MainMenuController lobby)
    {
        // Made before the tabs, because the click handlers of their heads are bound to its
        // methods.
        var tabs = new StorePanelUI();
        tabs.m_tab1 = Tab("CoinsTab", lobby, StoreCatalogue.Coins, TabHeads(tabs, coinsOpen: true));
        tabs.m_tab2 = Tab("TokensTab", lobby, StoreCatalogue.Tokens, TabHeads(tabs, coinsOpen: false)).Inactive();

        var extras = Row(StoreExtras.ScratchCard(), StoreExtras.Video()).Spaced(8);
        var store = Popup("StorePanel", SaleStrip(), tabs.m_tab1, tabs.m_tab2, extras);
        store.Find("Card")!.Padded(38, 42).Spaced(10).At(0, -40);
        store.Child("Popup")!.Having(tabs).Having(new StoreRefresher(lobby));
        return store.Titled("Store").Closable(() => Close(lobby));
    }

    private static void Close(MainMenuController lobby)
    {
        if (string.IsNullOrEmpty(GamePlayer.Instance.m_context.SaleTimeLeft))
        {
            lobby.OnCloseGetMoreChipsPanel();
        }
        else
        {
            lobby.OnCloseGetMoreChipsSalePanel();
        }
    }

    // The tile's own amount is what the player was promised, sale bonus and all, so the receipt repeats it.
    private static void Receipt(string? amount, int currency)
    {
        // Any currency other than LuckToken is called coins. Without an amount, the message falls
        // back to one that names only the currency.
        var what = currency == GamePlayer.PlayerContext.LuckToken ? "luck tokens" : "coins";
        Toast.Show(Icons.Of(currency), "Purchase complete", amount is { Length: > 0 }
            ? VOQMiscTools.StringFormat("{0} {1} added to your balance", amount, what)
            : VOQMiscTools.StringFormat("Your {0} are in your balance", what), "purchase");
    }

    private static Node SaleStrip() =>
        Image("store_tag", Width, 44).Named("SaleStrip").With(
            Text("", Theme.Poster with { Size = 24 }, 380).At(-80, 1).Aligned(TextAlign.Left).Literal().BindText(LobbyModel.Player.SaleDescText),
            SaleBanner.Countdown(22).At(202, 1)).DuringSale();

    private static Node Tab(string name, MainMenuController lobby, int currency, Node heads)
    {
        // Declared ahead of its value because Bought captures it; the callbacks run only after a
        // purchase, when the grid has long been assigned.
        Node tiles = null!;
        tiles = Group("Packs", [.. StoreCatalogue.PacksOf(currency).Select(pack => PackTile.Build(pack, () => Bought(pack)))])
            .Having(new StoreGrid { Columns = 3, Cell = PackTile.Size + new Vector2(6, 8) });
        return Column(heads, Column(tiles).Backed("panel_inset").Padded(7, 10).AtLeast(Width, 0)).Spaced(-2).Named(name);

        void Bought(string pack)
        {
            Close(lobby);
            lobby.SpewCurrencyFrom(PiecesFlown, MidScreenSource, currency, mainMenu: true);
            // If the tile, its button or its label is missing, this passes null, and the receipt
            // simply leaves out the amount.
            Receipt(tiles.Find(pack)?.Get<StoreCurrencyButton>()?.m_currencyFinalAmount?.Text, currency);
        }
    }

    /// <summary>
    /// Each tab carries its own pair of heads, drawn with its own one open, so switching tabs swaps
    /// the highlight without repainting anything.
    /// </summary>
    private static Node TabHeads(StorePanelUI tabs, bool coinsOpen) => Row(
        TabHead(Icons.Coin, "Coins", coinsOpen).OnClick(tabs.Tab1SetActive),
        TabHead(Icons.LuckToken, "Luck Tokens", !coinsOpen).OnClick(tabs.Tab2SetActive)).Spaced(6);

    private static Node TabHead(string icon, string caption, bool isOpen)
    {
        var style = Theme.Poster with { Size = 25, Color = isOpen ? Color.White : Theme.Lilac };
        var content = Row(Icon(icon, 36), Text(caption, style).Hugging()).Spaced(8).At(0, -1);
        return Tappable(Image(isOpen ? "tab_on" : "tab_off", TabWidth, 56).With(content)).Named(caption + " tab");
    }
}
