namespace Brindlemoor.Game;

/// <summary>One currency pack in the store. The whole tile is its button.</summary>
public static class PackTile
{
    public static readonly Vector2 Size = new(184, 252);

    public static Node Build(string itemName, Action bought)
    {
        var item = VOQStoreRegistry.Instance.GetItem(itemName)!;
        var isFeatured = item.GetItemInfo()?.secondDesc.ToString() is { Length: > 0 };
        var button = new StoreCurrencyButton { m_storeItem = item, m_addCommas = true, m_onCompleteMethod = bought };
        var tile = Image(isFeatured ? "panel_gold" : "panel_raised", Size.X, Size.Y).With(
            Text("", Theme.Poster with { Size = 19 }, 156).At(0, isFeatured ? 96 : 101).As(out button.m_title),
            Icon(item.m_spriteName, 140).At(0, 35).As(out button.m_itemSprite),
            isFeatured ? Sparkles(130, 90, rate: 2).At(0, 35) : Space(0),
            Tag("store_tag_blue", 116, 15, Color.White).At(0, 121).As(out button.m_secondDesc),
            Tag("store_tag", 150, 16, Theme.Gold).At(0, 0).As(out button.m_saleDesc),
            Heading("", 31, 156).At(0, -31).As(out button.m_currencyFinalAmount),
            Multiplier(button).At(0, -56),
            Price(button).At(0, -92));
        return button.m_onCompleteReceiver = Tappable(tile).Named(itemName).Having(button);
    }

    // The button shows and hides a label's own node, so the backing hangs behind it as a child.
    private static Node Tag(string backing, float width, float textSize, Color colour) =>
        Text("", Theme.Outlined with { Size = textSize, Color = colour }, width - 16).Literal()
            .With(Image(backing, width, textSize + 12).Ordered(-1));

    /// <summary>
    /// How a high roller's amount comes about, from the pack's amount (with a sale's bonus, in gold) times the tier's
    /// multiplier; hidden while it would only say "x 1".
    /// </summary>
    private static Node Multiplier(StoreCurrencyButton button)
    {
        var style = Theme.Caption with { Size = 15 };
        var row = Row(
            Text("", style).Hugging(90).As(out button.m_currencyAmount),
            Text("", style with { Color = Theme.Gold }).Hugging(90).As(out button.m_currencySaleBonus).Inactive(),
            Text("", style with { Color = Theme.Mint }).Hugging(50).As(out button.m_currencyMultiplier),
            Icon("icon_crown", 18)).Spaced(4).Named("Multiplier");
        return row.Bind(_ => row.Hidden = !HasMultiplier((VOQStoreItemIAP)button.m_storeItem!), LobbyModel.Player.HighRollerTier);
    }

    private static bool HasMultiplier(VOQStoreItemIAP pack)
    {
        VOQCurrencyIAPManager.Instance.GetAmountsForProduct(pack.m_productID, out _, out var baseAmount, out var finalAmount);
        return finalAmount != baseAmount;
    }

    private static Node Price(StoreButton button)
    {
        var strike = Image("white", 0, 1.5f).Tinted(Color.Hex(0xff2038)).Stretched(-1, null).Rotated(14);
        var oldPrice = Text("", Theme.Outlined with { Size = 17, Outline = Color.Hex(0x06300c) }).Hugging(56)
            .As(out button.m_strikethroughCost).With(strike);
        var price = Text("", Theme.Poster with { Size = 24 }).Hugging(78).As(out button.m_cost);
        return Image("button_green", 168, 52).With(Row(oldPrice, price).Spaced(6).At(0, 3));
    }
}
