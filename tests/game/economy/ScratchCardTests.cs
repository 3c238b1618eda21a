using static Brindlemoor.Game.Tests.EconomyFixture;

namespace Brindlemoor.Game.Tests;

public class ScratchCardTests : OnlineScenario
{
    [Theory]
    [InlineData(4, 5000, 0)]
    [InlineData(7, 0, 15)]
    [InlineData(0, 0, 0)]
    public void TheFreeCardComesDueAndPaysItsThreeAlikeOnce(int row, long coins, long tokens) => InLobby(
        game =>
        {
            OpenTheFreeCard(game);
            var (coinsBefore, tokensBefore) = (game.Coins, game.Tokens);
            game.ScratchCard();
            Assert.Equal(coins + tokens, ThreeAlike(game));
            game.Step(2);
            Assert.Equal((row > 0, row == 0), (game.Sounds.Contains("scratch_win"), game.Sounds.Contains("fx_negative")));
            Assert.DoesNotContain("scratch_loop", game.Audible);
            Assert.True(game.Reads(row > 0 ? "You win" : "No match"), game.Describe());

            game.DoubleClick("Collect");
            game.ReachLobby();
            Assert.Equal((coinsBefore + coins, tokensBefore + tokens), (game.Coins, game.Tokens));
            Assert.Equal((false, 1), (Player.ScratcherGameAvailable, Clock.TimeScale));
        },
        $$"""{ "FTE": { "scratchBought": "{{row}}" } }""");

    [Fact]
    public void ACardsCoinsBurstFromBehindItsPrizeAndPassBehindItsSquares() => InLobby(
        game =>
        {
            OpenTheFreeCard(game);
            game.ScratchCard();
            game.Click("Collect");
            var pool = game.Lobby.m_hudCoins;
            game.WaitUntil(() => !pool.PoolFull);
            CoinWatch.PassBehind(game, pool, () => !pool.PoolFull, game.Card.Node.Find("PrizeAmount")!, game.Card.Node.Find("Field")!);
        },
        """{ "FTE": { "scratchBought": "4" } }""");

    [Fact]
    public void AFlickLeavesNoGapAndAPeekUsesTheCardUp() => InLobby(game =>
    {
        OpenTheFreeCard(game);
        game.Scratch(0, 8);
        var foil = game.Card.scratchTexture.scratchableTexture!;
        var cell = foil.Width / 3;
        Assert.All(
            Enumerable.Range(foil.Width / 6, foil.Width * 2 / 3).Where(i => Math.Abs((i % cell) - (cell / 2)) < cell * 2 / 5),
            i => Assert.Equal(0, foil[i, i].A));
        Assert.Equal(255, foil[foil.Width / 6, foil.Height * 5 / 6].A);

        // The brush keeps within the squares: the foil between them stays whole, even where a stroke crossed it.
        Assert.Equal(255, foil[cell, cell].A);
        Assert.Contains("scratch_loop", game.Sounds);
        Assert.True(Player.P_ScratcherTime > Clock.UtcNow.AddHours(21));

        // Cell 7 is still covered.
        game.Scratch(0, 2);
        Assert.Equal((255, 255, 0), (foil[cell, cell / 2].A, foil[2 * cell, cell / 2].A, foil[cell * 3 / 2, cell / 2].A));
        game.Scratch(3, 5);
        game.Scratch(3, 6);
        game.Escape();
        game.Wait(2);
        Assert.False(game.CanClick("Collect") || game.CanClick("Menu"));
        game.Scratch(6, 8);
        game.WaitUntil(() => game.CanClick("Collect"));
    });

    [Fact]
    public void BoughtCardsFollowOneAnotherAndLeaveTheFreeCardsTimerAlone() => Device.Play(game =>
    {
        game.BecomeVeteran();
        var due = Player.P_ScratcherTime;
        game.Buy("BuyScratchCard");
        var shown = new List<long>();
        foreach (var answer in new[] { "Buy", "Cancel" })
        {
            Assert.False(game.CanClick("Collect"));
            Assert.All(game.Card.winGlowSprites, glow => Assert.Equal(0, glow.Alpha));
            game.ScratchCard();
            shown.Add(ThreeAlike(game));
            game.DoubleClick("CollectAndBuy");
            game.Click(answer);
            game.Wait(1);
        }

        game.Click("OK.");
        game.ExpectError("PlayerCancelled");
        game.ReachLobby();
        Assert.Equal(shown, game.Credited("scratcher"));
        Assert.Equal((due, 1), (Player.P_ScratcherTime, Clock.TimeScale));
    });

    // A level reached behind a card waits for game time, and shows as the card closes to buy another. The bought card then
    // comes while the level-up shows, and stopping game time under it would leave neither with a way on.
    [Fact]
    public void ACardBoughtWhileALevelUpShowsOpensOnceTheLevelUpHasClosed() => Device.Play(game =>
    {
        game.BecomeVeteran();
        var level = game.Player.P_Level;
        BuyACardWhileALevelUpShows(game);
        game.Click("Spin");
        game.WaitUntil(() => game.CanClick("Collect"));
        game.Click("Collect");
        game.WaitUntil(() => game.CanClick("Reveal all"));
        Assert.Equal((level + 1, 0f), (game.Player.P_Level, Clock.TimeScale));

        game.Click("Reveal all");
        game.WaitUntil(() => game.CanClick("Collect") || game.CanClick("Done"));
        game.Click(game.CanClick("Collect") ? "Collect" : "Done");
        game.ReachLobby();
        Assert.Equal(1f, Clock.TimeScale);
        Assert.Equal(2, VOQStoreRegistry.Instance.GetItem(StoreCatalogue.ScratchCard)!.GetPurchased());
    });

    // The card bought over a level-up waits for the level-up to close. Ending the launch before then must not lose it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardBoughtWhileALevelUpShowsOutlivesALaunchThatEndsBeforeItOpens(bool killed)
    {
        var (before, bought) = (0L, 0);
        Device.Play(game =>
        {
            game.BecomeVeteran();
            BuyACardWhileALevelUpShows(game);
            game.WaitUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements);
            game.LetSave();
            (before, bought) = (game.Coins + game.Tokens, VOQStoreRegistry.Instance.GetItem(StoreCatalogue.ScratchCard)!.GetPurchased());
            if (killed)
            {
                game.Kill();
            }
        });

        Assert.Equal(2, bought);
        Device.Play(game =>
        {
            game.WaitForLobby();
            game.DismissUntil(() => game.CanClick("Reveal all"), 30);
            game.Click("Reveal all");
            game.WaitUntil(() => game.CanClick("Collect") || game.CanClick("Done"));
            game.Click(game.CanClick("Collect") ? "Collect" : "Done");
            game.WaitUntil(() => !game.Lobby.IsScratchCardOpen);
        });

        // Once shown, the card is owed no more.
        Device.Play(game =>
        {
            game.ReachLobby();
            game.Wait(3);
            Assert.False(game.Lobby.m_dailyScratcherPanel.ActiveInHierarchy);
        });
    }

    // A card granted while another is up, or still sliding away, waits until that one has gone, and then has the panel to
    // itself: the card being scratched keeps its foil and its prize, and both are paid. Buying another from a card offers
    // the store's sheet, which pictures a card, only once the card has gone.
    [Theory]
    [InlineData("while scratched")]
    [InlineData("while leaving")]
    [InlineData("bought from it")]
    public void ACardGrantedWhileAnotherIsUpWaitsItsTurn(string when) => Device.Play(game =>
    {
        game.BecomeVeteran();
        game.Buy("BuyScratchCard");
        game.WaitUntil(() => game.CanClick("Reveal all"));
        game.Scratch(0, 2);
        var (foil, panel) = (game.Card.scratchTexture.scratchableTexture!, game.Lobby.m_dailyScratcherPanel);
        var grant = VOQStoreRegistry.Instance.GetItem(StoreCatalogue.ScratchCard)!.Node.Get<ItemGrantScratchers>()!;
        if (when == "while scratched")
        {
            grant.VOQBuySuccess();
            game.Wait(1);
            Assert.Equal((0, GamePlayer.PlayerContext.CardInPlay), (foil[foil.Width / 2, foil.Width / 6].A, Player.ScratcherGameFinished));
        }

        game.Click("Reveal all");
        game.WaitUntil(() => game.CanClick("Collect") || game.CanClick("Done"));
        var shown = new List<long> { ThreeAlike(game) };
        if (when == "bought from it")
        {
            game.Click("CollectAndBuy");
            game.WaitUntil(() =>
            {
                Assert.False(panel.ActiveSelf && Services.Modals.Current != null, "the store's sheet came over the card as it left");
                return game.CanClick("Buy");
            });
            game.Click("Buy");
        }
        else
        {
            game.Click(shown[0] > 0 ? "Collect" : "Done");
        }

        if (when == "while leaving")
        {
            game.WaitUntil(() => !game.Lobby.IsScratchCardOpen);
            grant.VOQBuySuccess();
        }

        // A card bought from the sheet follows one that has gone already, as the sheet did.
        var gone = when == "bought from it";
        game.WaitUntil(() =>
        {
            gone |= !panel.ActiveSelf;
            return Player.ScratcherGameFinished == GamePlayer.PlayerContext.CardInPlay;
        });
        Assert.True(gone, "the next card came onto the last one's panel before that one had gone");
        game.WaitUntil(() => game.CanClick("Reveal all"));
        game.Click("Reveal all");
        game.WaitUntil(() => game.CanClick("Collect") || game.CanClick("Done"));
        shown.Add(ThreeAlike(game));
        game.Click(shown[1] > 0 ? "Collect" : "Done");
        game.ReachLobby();
        Assert.Equal(shown, game.Credited("scratcher"));
    });

    // The store's sheet fades away once Buy is pressed; the card bought on it slides in only once the sheet has gone, so
    // that the two never stand on screen together.
    [Fact]
    public void ABoughtCardComesOnceThePurchaseSheetHasGone() => Device.Play(game =>
    {
        game.BecomeVeteran();
        game.Click("Store");
        game.Click("BuyScratchCard");
        game.Click("Buy");
        var panel = game.Lobby.m_dailyScratcherPanel;
        game.WaitUntil(() =>
        {
            Assert.False(panel.ActiveSelf && game.Reads("Confirm purchase"), "the card came while the purchase sheet was still fading");
            return game.CanClick("Reveal all");
        });
    });

    [Fact]
    public void ABoughtCardCanBeRevealedAtOnceAndTheTopBarWaitsForIt() => Device.Play(game =>
    {
        game.BecomeVeteran();
        game.Buy("BuyScratchCard");
        game.WaitUntil(() => game.CanClick("Reveal all"));
        Assert.All(["Menu", "Coins", "Tokens"], button => Assert.False(game.CanClick(button), button));
        var before = game.Coins + game.Tokens;
        game.Click("Reveal all");
        game.WaitUntil(() => game.CanClick("Collect") || game.CanClick("Done"));
        var prize = ThreeAlike(game);
        game.Click(prize > 0 ? "Collect" : "Done");
        game.ReachLobby();
        Assert.Equal(before + prize, game.Coins + game.Tokens);
        Assert.True(game.CanClick("Menu"));
    });

    // The choices come where "Reveal all" stood, so the second click of a double click on it must find nothing there.
    [Fact]
    public void ADoubleClickOnRevealAllLeavesTheResultToBeSeen() => Device.Play(game =>
    {
        game.BecomeVeteran();
        game.Buy("BuyScratchCard");
        game.WaitUntil(() => game.CanClick("Reveal all"));
        var before = game.Coins + game.Tokens;
        game.DoubleClick("Reveal all");
        game.Wait(0.3);
        Assert.Equal(GamePlayer.PlayerContext.CardScratched, game.Player.ScratcherGameFinished);
        Assert.Equal(before, game.Coins + game.Tokens);
        Assert.False(game.Reads("Confirm purchase"), game.Describe());

        var prize = ThreeAlike(game);
        game.Click(prize > 0 ? "Collect" : "Done");
        game.ReachLobby();
        Assert.Equal(before + prize, game.Coins + game.Tokens);
    });

    [Fact]
    public void TheFreeCardsNoticeClosesAndTheCardWaits() => InLobby(game =>
    {
        game.BecomeVeteran();
        game.Minimise(TimeSpan.FromHours(22));
        if (!game.TryWaitUntil(() => game.CanClick("Scratch it!"), 1))
        {
            game.Click("DailyCollect");
        }

        game.Click("Close");
        game.WaitUntil(() => game.CanClick("Menu"));
        Assert.True(Player.ScratcherGameAvailable);
        game.Click("DailyCollect");
        game.DoubleClick("Scratch it!");
        game.ScratchCard();
    });

    // The notice and the card it opens promise one top prize: the sheet's, raised for a high roller by the bonus on bought coins.
    [Theory]
    [InlineData(0, "1,000,000")]
    [InlineData(3, "3,000,000")]
    public void TheFreeCardsNoticePromisesTheTopPrizeThatTheCardShows(int tier, string top) => InLobby(game =>
    {
        game.BecomeVeteran();
        game.Player.HighRollerTier = tier;
        game.Minimise(TimeSpan.FromHours(22));
        if (!game.TryWaitUntil(() => game.CanClick("Scratch it!"), 1))
        {
            game.Click("DailyCollect");
        }

        game.WaitUntil(() => game.CanClick("Scratch it!"));
        Assert.Equal(top, game.Lobby.m_notifyScratcherPanel.Find("TopPrize")!.GetInChildren<Label>()!.Text);
        game.DoubleClick("Scratch it!");
        game.WaitUntil(() => game.CanClick("Reveal all"));
        Assert.True(game.Reads("Win up to " + top), game.Describe());
    });

    // The card is drawn as it opens: a kill before Collect, with or without foil off, must leave it to the next launch.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    [InlineData(false, 2)]
    public void ACardCutShortByAKillIsPaidOnceAtTheNextLaunch(bool bought, int rowsScratched)
    {
        SetResource("FTE", """{ "scratchBought": "4", "scratch": "7" }""");
        var (before, prize) = (0L, 0L);
        Device.Play(game =>
        {
            if (bought)
            {
                game.BecomeVeteran();
                game.Buy("BuyScratchCard");
            }
            else
            {
                OpenTheFreeCard(game);
            }

            for (var row = 0; row < rowsScratched; row++)
            {
                game.Scratch(row * 3, (row * 3) + 2);
            }

            (before, prize) = (game.Coins + game.Tokens, Player.P_TotalScratcherReward);
            game.Step();
            game.Kill();
        });

        Assert.True(prize > 0);
        for (var launch = 0; launch < 2; launch++)
        {
            Device.Play(game =>
            {
                game.ReachLobby();
                game.WaitUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements);
                game.LetSave();
                Assert.False(game.Lobby.m_dailyScratcherPanel.ActiveInHierarchy);
                Assert.Equal(before + prize, game.Coins + game.Tokens);
                Assert.Equal([prize], game.Credited("scratcher"));
                game.ExpectCoins(game.Coins);
                Assert.Equal(game.Tokens, Server.Stored("ltokens"));

                // The free card was used up by the kill, as by a collect.
                Assert.True(bought || (!Player.ScratcherGameAvailable && Player.P_ScratcherTime > Clock.UtcNow.AddHours(21)));
            });
        }
    }

    private static void OpenTheFreeCard(HeadlessGame game)
    {
        game.BecomeVeteran();
        Assert.False(Player.ScratcherGameAvailable);
        game.Minimise(TimeSpan.FromHours(22));
        if (!game.TryWaitUntil(() => game.CanClick("Scratch it!"), 1))
        {
            game.Click("DailyCollect");
        }

        game.DoubleClick("Scratch it!");
    }

    /// <summary>The amount under the symbol that shows three times, or 0.</summary>
    private static long ThreeAlike(HeadlessGame game) => game.Card.gameSprites.Zip(game.Card.winAmountLabels)
        .CountBy(cell => (cell.First.SpriteName, Amount: cell.Second.Text.Replace(" MILLION", "000000").Replace(",", "")))
        .Where(symbol => symbol.Value >= 3).Select(symbol => long.Parse(symbol.Key.Amount)).SingleOrDefault();

    // A level reached behind a bought card lets the level-up in as the card closes to buy another, and the next card is
    // bought while the level-up shows.
    private static void BuyACardWhileALevelUpShows(HeadlessGame game)
    {
        game.Buy("BuyScratchCard");
        game.WaitUntil(() => game.CanClick("Reveal all"));
        game.Player.P_PlayerGainedExp(game.Player.ToNextLevelXP);
        game.Click("Reveal all");
        game.WaitUntil(() => game.CanClick("CollectAndBuy"));
        game.Click("CollectAndBuy");
        game.WaitUntil(() => game.Lobby.m_levelUpPanel.ActiveSelf && game.CanClick("Buy"));
        game.Click("Buy");
        game.Wait(1);
    }
}
