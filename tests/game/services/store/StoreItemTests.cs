namespace Brindlemoor.Game.Tests;

/// <summary>The kinds of item that the catalogue doesn't sell at present, and the packs' arithmetic.</summary>
public sealed class StoreItemTests
{
    [Fact]
    public void ItemsBoughtWithCoinsSpendExactlyTheirPrice() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 1, coins: 350);
        var potion = Made("Potion", new VOQStoreItemConsumable { m_bInstantUse = true, m_upgradeLevels = [new() { cost = 50 }] });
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
        packs.FillListProducts([Pack("a_0_25000", "0"), Pack("b_0_100000", "5"), Pack("c_0_50000", "2"), Pack("d_0_30000", "-1")]);
        game.ExpectError("Invalid spot");

        Assert.Equal("c_0_50000", packs.GetClosest(0, 30_000)?.id);
        Assert.Equal("b_0_100000", packs.GetClosest(0, 500_000)?.id);
        Assert.Null(packs.GetClosest(1, 5));
    });

    private static T Made<T>(string name, T item)
        where T : VOQStoreItem
    {
        Node.Create(name).Add(item).Init();
        return item;
    }
}
