/*
 * Plays the store without a screen to check what an item costs, who owns it afterwards and which
 * coin pack the game offers. Items are built in code through Made, which hangs each on its own
 * node and runs Init before a test may call Buy. Bought items are judged by the player's coins and
 * ownership, durable ones by a receipt that has to outlive the launch, and packs by the id that
 * GetClosest returns. The last test reads the prices off the real store tabs instead, and checks
 * them with Dollars and IsPricePoint.
 */
namespace Brindlemoor.Game.Tests;

/// <summary>The kinds of item that the catalogue doesn't sell at present, and the packs' arithmetic.</summary>
public sealed class StoreItemTests
{
    [Fact]
    public void ItemsBoughtWithCoinsSpendExactlyTheirPrice() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 1, coins: 350);
        var potion = Made("Potion", new VOQStoreItemConsumable { m_bInstantUse = true, m_upgradeLevels = [new() { cost = 50 }] });
        // The lamp takes 100 + 150 = 250 of the 350 coins, and its third purchase is refused with
        // 100 still in hand because no level is left. The potion then takes 50 twice, and its
        // third purchase meets an empty purse. Its count stays 0 since it is used as it is bought.
        var lamp = Made("Lamp", new VOQStoreItemUpgradable { m_upgradeLevels = [new() { cost = 100 }, new() { cost = 150 }] });

        Assert.Equal([true, true, false], new[] { lamp.Buy(), lamp.Buy(), lamp.Buy() });
        Assert.Equal([true, true, false], new[] { potion.Buy(), potion.Buy(), potion.Buy() });
        Assert.Equal((0, 0, true), (game.Coins, potion.GetConsumableCount(), lamp.IsFullyOwned()));
    });

    [Fact]
    public void ADurableItemStaysOwnedByItsReceipt()
    {
        using var device = new TestDevice();
        device.Play(game =>
        {
            game.WaitForLobby();
            var pass = Made("Pass", new VOQStoreItemIAPDurable { m_productID = "pass", m_price = "$2.99" });
            Assert.False(pass.IsFullyOwned());
            pass.RegisterWithStorekit();
            VOQStoreKitManager.Instance.purchaseSucceeded("pass", new VOQStoreKit.ReceiptGooglePlay("token", "paid"));
        });

        device.Play(game =>
        {
            // Made anew without a product id or price, so ownership can come only from what the
            // first launch left on the device.
            var pass = Made("Pass", new VOQStoreItemIAPDurable());
            var receipt = VOQStoreKit.ReceiptBase.CreateFromObject(VOQPlayer.Instance.PlayerExtra[pass.ReceiptKey]);
            Assert.Equal((true, "token", "paid"), (pass.IsFullyOwned(), receipt.Signature, receipt.Receipt));
        });
    }

    [Fact]
    public void TheClosestPackIsTheSmallestThatCoversTheNeed() => HeadlessGame.Play(game =>
    {
        static object Pack(string id, string spot) => new Dictionary<string, string> { ["iap_id"] = id, ["spot"] = spot };

        var packs = VOQCurrencyIAPManager.Instance;
        // The pack of 30,000 has a spot of -1 and is turned away; otherwise it would match the
        // first query exactly. That leaves 50,000 as the smallest that covers 30,000, while
        // 500,000 is more than any pack holds and gets the largest. No id has a 1 in its middle
        // part, so the last query finds nothing.
        packs.FillListProducts([Pack("a_0_25000", "0"), Pack("b_0_100000", "5"), Pack("c_0_50000", "2"), Pack("d_0_30000", "-1")]);
        game.ExpectError("Invalid spot");

        Assert.Equal("c_0_50000", packs.GetClosest(0, 30_000)?.id);
        Assert.Equal("b_0_100000", packs.GetClosest(0, 500_000)?.id);
        Assert.Null(packs.GetClosest(1, 5));
    });

    [Fact]
    public void EveryStruckPriceIsAStorePricePointAboveThePriceItReplaces() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 5, coins: 1000);
        game.Click("Store");
        var seen = new List<(string Old, string Now)>();
        foreach (var tab in new[] { "Coins tab", "Luck Tokens tab" })
        {
            game.Click(tab);
            game.Wait(0.5);
            var tiles = Stage.Root.GetAllInChildren<StoreButton>(includeInactive: false);
            seen.AddRange(tiles.Where(tile => tile.m_strikethroughCost is { Node.ActiveInHierarchy: true } struck && game.Reads(struck.Text))
                .Select(tile => (tile.m_strikethroughCost!.Text, tile.m_cost!.Text)));
        }

        // Assert.All passes on an empty list, so the count makes sure that struck prices were
        // really found.
        Assert.Equal(10, seen.Count);
        // For example, $54.99 rounds up to 55, a multiple of five, and passes; $52.99 gives 53 and
        // fails.
        Assert.All(seen, price => Assert.True(IsPricePoint(Dollars(price.Old)) && Dollars(price.Old) > Dollars(price.Now), $"{price}"));
    });

    /// <summary>
    /// The invariant culture keeps the point a decimal point whatever the machine's language.
    /// </summary>
    private static decimal Dollars(string price) => decimal.Parse(price.TrimStart('$'), System.Globalization.CultureInfo.InvariantCulture);

    // A store's price points: each dollar less a cent up to $49.99, then every five dollars up to $99.99.
    private static bool IsPricePoint(decimal price) =>
        decimal.Truncate(price + 0.01m) is var whole && whole == price + 0.01m && (whole <= 50 || (whole <= 100 && whole % 5 == 0));

    private static T Made<T>(string name, T item)
        where T : VOQStoreItem
    {
        Node.Create(name).Add(item).Init();
        return item;
    }
}
