/*
 * Holds the table of packs and turns it into the item nodes of a VOQStoreRegistry. Register gives
 * Build to Template under the registry's type name; Build then makes one node per pack plus the
 * scratch card, and lists their items in the registry component. The store panel asks PacksOf for
 * names, and the tiles use those names to look the items up in the registry.
 */
namespace Brindlemoor.Game;

/// <summary>What the store sells. Only real-money items belong here: any other keeps the store from opening.</summary>
public static class StoreCatalogue
{
    /// <summary>
    /// Serves as both the item's node name and the key that the buy buttons pass to GetItem, so the
    /// two can't drift apart.
    /// </summary>
    public const string ScratchCard = "ScratchCard";
    /// <summary>
    /// The currency numbers also go into the product ids, so renumbering them renames products.
    /// </summary>
    public const int Coins = 0;
    public const int Tokens = 1;

    // An old price is about what the pack would cost at the rate of the smallest one, rounded to one of a store's price
    // points (each dollar to $49.99, then every five) that is still above the price.
    private static readonly Pack[] Packs =
    [
        new("Coins1", "Pocketful", "coins_small", Coins, 15_000, "$0.99"),
        new("Coins2", "Tidy Sum", "coins_medium", Coins, 35_000, "$1.99", "$2.99"),
        new("Coins3", "Money Bag", "coins_sack", Coins, 100_000, "$4.99", "$6.99", "Popular"),
        new("Coins4", "Gold Pile", "coins_large", Coins, 225_000, "$9.99", "$14.99"),
        new("Coins5", "Treasure Chest", "chest_open", Coins, 500_000, "$19.99", "$32.99"),
        new("Coins6", "Royal Hoard", "coins_huge", Coins, 1_500_000, "$49.99", "$99.99", "Best value"),
        new("Tokens1", "Lucky Pair", "tokens_pair", Tokens, 20, "$0.99"),
        new("Tokens2", "Handful", "tokens_pile", Tokens, 45, "$1.99", "$2.99"),
        new("Tokens3", "Lucky Stacks", "tokens_stacks", Tokens, 125, "$4.99", "$5.99", "Popular"),
        new("Tokens4", "Charm Sack", "tokens_sack", Tokens, 275, "$9.99", "$13.99"),
        new("Tokens5", "Pot of Luck", "tokens_pot", Tokens, 600, "$19.99", "$29.99"),
        new("Tokens6", "Fortune Hoard", "tokens_hoard", Tokens, 1_750, "$49.99", "$84.99", "Best value"),
    ];

    public static void Register() => Template.Register(nameof(VOQStoreRegistry), Build);

    /// <summary>
    /// Keeps the order of the table, which is therefore the order of the tiles in a tab.
    /// </summary>
    public static IEnumerable<string> PacksOf(int currency) =>
        Packs.Where(pack => pack.Currency == currency).Select(pack => pack.Name);

    private static Node Build()
    {
        // The item nodes must exist first, because the registry's list is gathered from this
        // group's children.
        var catalogue = Group(nameof(VOQStoreRegistry), [.. Packs.Select(PackItem), ScratchCardItem()]);
        return catalogue.Having(new VOQStoreRegistry { m_storeItems = [.. catalogue.GetAllInChildren<VOQStoreItem>()] });
    }

    /// <summary>
    /// The product id comes from the currency and the amount, so Coins1 becomes "pack_0_15000";
    /// changing a pack's amount changes its id too. The tag travels as secondDesc, and PackTile
    /// gives a pack the gold panel when that isn't empty.
    /// </summary>
    private static Node PackItem(Pack pack) => new Node(pack.Name).Having(new VOQStoreItemIAP
    {
        m_productID = $"pack_{pack.Currency}_{pack.Amount}",
        m_bIsCurrency = true,
        m_displayName = new(pack.Title),
        m_spriteName = pack.Picture,
        m_price = pack.Price,
        m_strikethroughPrice = pack.OldPrice,
        m_upgradeLevels = [new() { desc = new(pack.Contents), secondDesc = new(pack.Tag) }],
    });

    /// <summary>
    /// Unlike a pack, it isn't marked as currency, and it carries an ItemGrantScratchers component
    /// beside its store item.
    /// </summary>
    private static Node ScratchCardItem() => new Node(ScratchCard).Having(new ItemGrantScratchers()).Having(new VOQStoreItemIAP
    {
        m_productID = "scratchcard",
        m_displayName = new("Scratch Card"),
        m_spriteName = "scratch_cards",
        m_price = "$1.99",
        m_upgradeLevels = [new() { desc = new("One card, to scratch now") }],
    });

    private sealed record Pack(
        string Name, string Title, string Picture, int Currency, int Amount, string Price, string OldPrice = "", string Tag = "")
    {
        public string Contents => VOQMiscTools.StringFormat("{0:N0} {1}", Amount, Currency == Coins ? "coins" : "luck tokens");
    }
}
