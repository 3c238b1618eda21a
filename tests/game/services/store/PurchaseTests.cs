/*
 * Takes purchases from a store button through the PurchaseSheetRequest to the credit, and checks
 * amounts, failures, restarts and double presses. A pack is credited under "IAP" and a sale's
 * extra coins under "SaleBonus", so the tests can tell the two apart. Remote overrides and sales
 * are set before the game starts. Sheets are mostly answered by clicks, but a test that must stay
 * within one frame calls Buy on the open request itself.
 */
namespace Brindlemoor.Game.Tests;

public sealed class PurchaseTests : OnlineScenario
{
    [Theory]
    [InlineData("game.brindlemoor")]
    [InlineData("game.brindlemoor.az")]
    public void APackIsCreditedOnceWithItsBonusesAndCountedOnTheServer(string package)
    {
        Device.Settings["packageName"] = package;
        // The sale runs from an hour ago to an hour from now, and b is the number of bonus coins
        // for a pack.
        AddSale(-1, 1, "{'pack_0_15000': {'b': 1000}, 'pack_0_35000': {'b': 7}}");
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5, coins: 1000);
            game.Player.HighRollerTier = 1;
            game.Click("Store");
            // Tier 1 multiplies by 1.5, and the bonus is added first: (15,000 + 1,000) x 1.5 =
            // 24,000.
            game.WaitUntil(() => game.Reads("24,000") && game.Reads("x 1.5") && game.Reads("+1,000"));

            // The tile works its amount out from the pack and the sale's bonus, before the multiplier.
            game.WaitUntil(() => game.CanClick("Coins1"));
            var sum = game.Reachable("Coins1")!.Find("Multiplier")!.GetAllInChildren<Label>(includeInactive: false);
            Assert.Equal(["16,000", "x 1.5"], sum.Select(label => label.Text));
            game.Click("Coins1");
            game.WaitUntil(() => game.Reads("No money is charged"));
            game.Click("Buy");
            game.Wait(1);
            Assert.True(game.Reads("Purchase complete") && game.Reads("24,000 coins added to your balance"), game.Describe());

            // The multiplier applies to both parts: 15,000 becomes 22,500 and the bonus of 1,000
            // becomes 1,500. With the 1,000 coins held before, that makes 25,000.
            Assert.Equal([22_500], game.Credited("IAP"));
            Assert.Equal([1500], game.Credited("SaleBonus"));
            game.ExpectCoins(25_000);
            // The server counts the pack's own 15,000, without multiplier or bonus.
            Assert.Equal((1, 15_000), (Server.Stored("purchases"), Server.Stored("coinsBought")));
            Assert.True(VOQAdManager.Instance.AreAdsDisabled);
            Assert.True(game.CanClick("Store"));
        });
    }

    /// <summary>
    /// The override replaces the pack's 15,000 and the sale adds to it: 18,000 + 2,000 = 20,000.
    /// The sheet must show that sum before the player pays, while the credits keep the two parts
    /// separate.
    /// </summary>
    [Fact]
    public void ThePurchaseSheetNamesTheAmountThatARemoteOverrideAndASaleMake()
    {
        SetResource("CIAP.pack_0_15000", """{ "overrideVal": "18000" }""");
        AddSale(-1, 1, "{'pack_0_15000': {'b': 2000}}");
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5, coins: 1000);
            game.Click("Store");
            game.Click("Coins1");
            game.WaitUntil(() => game.Reads("20,000 coins"));
            Assert.False(game.Reads("15,000"), game.Describe());
            game.Click("Buy");
            game.Wait(1);
            Assert.Equal([18_000], game.Credited("IAP"));
            Assert.Equal([2000], game.Credited("SaleBonus"));
        });
    }

    /// <summary>
    /// Covers three ways to fail: cancelling the sheet, losing the connection while the sheet is
    /// open, and pressing a pack when already offline. The last gets a notice in place of a sheet.
    /// </summary>
    [Fact]
    public void CancelledFailedAndOfflinePurchasesGrantNothingAndLeaveTheStoreUsable()
    {
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5, coins: 1000);
            game.Click("Store");

            game.Click("Coins1");
            game.Click("Cancel");
            game.ExpectError("PlayerCancelled");
            Assert.True(game.Reads("Purchase Incomplete.") && game.Reads("Nothing was bought, and no money was charged.")
                && game.DialogPicture() == Icons.Store, game.Describe());
            // This button's caption ends in a full stop, unlike the plain OK of the connection
            // notice further down.
            game.Click("OK.");

            game.Click("Coins2");
            game.IsOnline = false;
            game.Click("Buy");
            game.ExpectError("purchase failed: NoConnection");
            game.Click("OK.");

            game.Click("Coins1");
            game.WaitUntil(() => game.Reads("No Internet connection"));
            game.Click("OK");
            // Checked before the purchase that succeeds, since that one changes the balance. Ads
            // stay on because nothing has been bought.
            Assert.Equal(1000, game.Coins);
            Assert.False(VOQAdManager.Instance.AreAdsDisabled);

            // The catalogue's check of an open store must not close it.
            VOQStoreKit.Instance.RecheckProductList();
            game.IsOnline = true;
            game.Click("Coins2");
            game.Click("Buy");
            Assert.Equal([35_000], game.Credited("IAP"));
        });
    }

    // A pack that the store doesn't list, and a product that it sells but that is no pack.
    [Theory]
    [InlineData("withdrawn_0_5")]
    [InlineData("scratchcard")]
    public void APackThatALiveTuningRenamesToNoSellablePackStaysAsItWas(string productId)
    {
        SetResource("Itm.Coins3", $$"""{ "prodID": "{{productId}}" }""");
        // The bad tuning is still there at the second launch, so the pack must keep its product,
        // and log the error, both times.
        for (var launch = 1; launch <= 2; launch++)
        {
            Device.Play(game =>
            {
                game.BecomeVeteran(level: 5, coins: 1000);
                game.Click("Store");
                game.WaitUntil(() => game.CanClick("Coins3"));
                Assert.Equal("100,000", game.Reachable("Coins3")!.Find("Multiplier")!.GetAllInChildren<Label>(false)[0].Text);
                game.ExpectError($"Itm.Coins3 keeps product pack_0_100000: {productId}");
                game.Click("Coins3");
                game.Click("Buy");
                game.Wait(1);
                Assert.True(game.Reads("100,000 coins added to your balance"), game.Describe());
                // Credits from the earlier launch remain, so the list grows by one with each
                // launch.
                Assert.Equal(Enumerable.Repeat(100_000L, launch), game.Credited("IAP"));
            });
        }
    }

    // The store finishes a transaction once it has told the game, and never delivers it again, so a process that dies in
    // the frame of a purchase, before that frame's save, must not take what was bought with it. A card bought so waits
    // for the sheet to fade, so the next launch opens it, once.
    [Theory]
    [InlineData("Coins1")]
    [InlineData("BuyScratchCard")]
    public void APurchaseOutlivesAProcessThatDiesInItsOwnFrame(string button)
    {
        var (isCard, balances) = (button == "BuyScratchCard", 0L);
        Device.Run(game =>
        {
            game.Launch();
            game.BecomeVeteran(level: 5, coins: 1000, tokens: 3);
            game.Click("Store");
            game.Click(button);
            // The request must be the current modal before the cast below can reach it.
            game.WaitUntil(() => Services.Modals.Current is PurchaseSheetRequest);

            // What a click on Buy does, with no end to its frame.
            ((PurchaseSheetRequest)Services.Modals.Current!).Buy();
            // Read after Buy, so a pack's coins are already in the sum, while a card's reward is
            // still to come. Adding coins and tokens lets one comparison serve both cases.
            balances = game.Coins + game.Tokens;
            game.Kill();
        });

        Device.Play(game =>
        {
            var amount = 15_000L;
            if (isCard)
            {
                // The card bought before the kill opens by itself, perhaps behind other popups,
                // which are dismissed on the way.
                game.DismissUntil(() => game.CanClick("Reveal all"), 30);
                game.Click("Reveal all");
                // A card that wins nothing ends with Done in place of Collect, and the amount is
                // then 0.
                game.WaitUntil(() => game.CanClick("Collect") || game.CanClick("Done"));
                amount = game.Player.P_TotalScratcherReward;
                game.Click(amount > 0 ? "Collect" : "Done");
            }

            game.ReachLobby();
            Assert.False(game.TryWaitUntil(() => game.Lobby.m_dailyScratcherPanel.ActiveSelf, 3), "the card came again");
            // For Coins1 nothing may be added, as the pack was in the balance before the kill; for
            // a card just its reward is.
            Assert.Equal(balances + (isCard ? amount : 0), game.Coins + game.Tokens);
            // A card without a win leaves no credit at all, not one of 0.
            Assert.Equal(amount > 0 ? [amount] : [], game.Credited(isCard ? "scratcher" : "IAP"));
        });
    }

    /// <summary>
    /// Three presses within 0.3 seconds leave two sheets open, so one press is not taken. Each
    /// sheet is then paid for, and the two credits match.
    /// </summary>
    [Fact]
    public void TwoPressesLeaveNoProcessingPanelBehind() => Device.Play(game =>
    {
        game.BecomeVeteran(level: 5);
        game.Click("Store");
        var button = game.Lobby.m_getMoreChipsPanel.Find("Coins1")!.Get<StoreButton>()!;
        // Calls the button directly, because a click would be stopped by a sheet that already
        // covers it.
        button.ManualBuy();
        game.Wait(0.1);
        button.ManualBuy();
        game.Wait(0.2);
        button.ManualBuy();
        Assert.Equal(2, Services.Modals.Open.Count);

        game.Click("Buy");
        game.Click("Buy");
        // Store can be clicked only when nothing is left lying over the lobby, such as a
        // processing panel.
        game.WaitUntil(() => game.CanClick("Store"));
        Assert.Equal([15_000, 15_000], game.Credited("IAP"));
    });

    [Fact]
    public void ABoughtScratchCardOpensOnceAndLeavesTheFreeOneAlone() => Device.Play(game =>
    {
        game.BecomeVeteran(level: 5);
        // Noted before any purchase, for the check at the end that bought cards don't move the
        // free card's time.
        var freeCardDue = game.Player.P_ScratcherTime;
        game.Buy("BuyScratchCard");
        Assert.True(game.Lobby.m_dailyScratcherPanel.ActiveSelf);
        Assert.False(game.Player.IsFreeScratcher);

        game.ScratchCard();
        // Collects the reward and asks for another card in one click, so a new purchase sheet
        // follows without a visit to the store.
        game.Click("CollectAndBuy");
        game.Click("Buy");
        game.Wait(1);
        game.ScratchCard();
        game.Click("Collect");
        // Long enough for a card that wrongly opened again to show itself and cover the Store
        // button.
        game.Wait(4);
        Assert.True(game.CanClick("Store"));
        Assert.Equal(2, VOQStoreRegistry.Instance.GetItem(StoreCatalogue.ScratchCard)!.GetPurchased());
        Assert.Equal(freeCardDue, game.Player.P_ScratcherTime);
    });

    [Fact]
    public void TheLuckOfferLeadsToTheTokenTabAndBackIntoTheRound() => Device.Play(game =>
    {
        // One token is less than the offer's price of 5, so the first click on Price leads to the
        // store's tokens. The widest possible limits below keep the offer from being held back by
        // the return on the round.
        game.BecomeVeteran(level: 5, coins: 20_000, tokens: 1);
        (M3_GameInfo.m_minROIForLuckOffer, M3_GameInfo.m_maxROIForLuckOffer) = (0, float.MaxValue);
        game.EnterTable(0);
        game.StartRound();
        game.SwapUntil(() => game.CanClick("No thanks"));

        game.Click("Price");
        game.Click("Tokens1");
        game.Click("Buy");
        // The pack's 20 tokens on top of the 1 held at the start.
        Assert.Equal(21, game.Tokens);

        // The offer waits for an answer beneath the receipt, whose counters count the tokens in.
        var offer = game.Lobby.m_getMoreMovesPanel;
        ToastWatch.CoversOnly(game, "Purchase complete", label => !ToastWatch.Within(label, offer) && !ToastWatch.WithinNamed(label, "TopBar"));
        // The same button now pays, since the tokens suffice: 21 - 5 = 16. The round goes on with
        // moves to spare.
        game.Click("Price");
        game.WaitUntil(() => game.TakesMoves && game.Table.T_MovesLeft > 0);
        Assert.Equal(16, game.Tokens);
        Assert.True(game.TryBestSwap());
    });
}
