namespace Brindlemoor.Game.Tests;

public sealed class SaleTests : OnlineScenario
{
    [Fact]
    public void ASaleShowsItsBannerAndCountdownAndEnds()
    {
        // Backslashes are dropped before the data is read, which breaks the first sale's text.
        AddSale(-1, 5, """{"banner": "A \"broken\" one"}""");
        AddSale(-1, 2, "{'banner': 'Fair week', 'above': 7, 'pack_0_15000': {'b': 5000, 't': 'Extra'}, 'pack_0_35000': {'b': 1.5}}");

        // The first two launches open with other popups, which the notice gives way to.
        Device.Play(game => game.BecomeVeteran(level: 5));
        Device.Play(game => game.ReachLobby());
        Device.Play(game =>
        {
            game.WaitUntil(() => game.CanClick("Go to store"));
            Assert.Contains(game.Messages, message => message.Contains("is malformed"));
            Assert.True(game.Reads("Fair week") && game.Reads("Limited Time Offer!") && game.Reads("1:59:"), game.Describe());

            game.Click("Later");
            game.Click("SaleBanner");
            game.WaitUntil(() => game.Reads("Extra") && game.Reads("20,000") && game.Reads("35,000"));

            Device.Time.Advance(TimeSpan.FromHours(2));
            game.Wait(0.2);
            Assert.False(game.Reads("Extra") || game.Reads("Fair week") || game.Reads("20,000"), game.Describe());
            game.Click("Coins1");
            game.Click("Buy");
            Assert.Equal([15_000], game.Credited("IAP"));
            Assert.Empty(game.Credited("SaleBonus"));
        });
    }

    // Broken sale data, from the server or a slip of the operator's: a bonus near the largest number, which the tier's
    // multiplier takes past it.
    [Fact]
    public void ABonusNoBalanceCouldHoldIsNoBonus()
    {
        AddSale(-1, 1, "{'pack_0_15000': {'b': 9223372036854775807}}");
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5);
            game.Click("Store");
            game.Click("Coins1");
            game.Click("Buy");
            Assert.Equal([15_000], game.Credited("IAP"));
            Assert.Empty(game.Credited("SaleBonus"));
            Assert.InRange(game.Coins, 15_000, long.MaxValue);
        });
    }

    [Theory]
    [InlineData(3, false, 1)]
    [InlineData(6, false, 0)]
    [InlineData(3, true, 1)]
    [InlineData(6, true, 0)]
    public void APurchaseThatCompletesJustAfterTheEndStillGetsTheBonus(int minutesLate, bool lobbySawTheEnd, int bonuses)
    {
        AddSale(-1, 1, "{'pack_0_15000': {'b': 5000}}");
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5);
            game.Click("Store");
            game.Click("Coins1");

            // Without frames, as when the window is minimised, the lobby doesn't see the sale end; with them its
            // countdown runs out while the purchase sheet is still up.
            var late = TimeSpan.FromMinutes(60 + minutesLate);
            if (lobbySawTheEnd)
            {
                Device.Time.Advance(TimeSpan.FromMinutes(60.5));
                game.Wait(0.2);
                Assert.Equal("", game.Player.SaleTimeLeft);
                late -= TimeSpan.FromMinutes(60.5);
            }

            Device.Time.Advance(late);
            ((PurchaseSheetRequest)Services.Modals.Current!).Buy();
            Assert.Equal(Enumerable.Repeat(5000L, bonuses), game.Credited("SaleBonus"));
        });
    }

    [Fact]
    public void OnlyAPlayerWhoHasPaidIsToldOfAComingSale()
    {
        AddSale(3, 4, "{'pack_0_15000': {'b': 5000}}");
        Device.Play(game =>
        {
            static int SaleNotes() => Services.Notifications.Scheduled.Count(note => note.Title == "Sale on coins just started!");

            game.BecomeVeteran(level: 5);
            Assert.Equal(0, SaleNotes());
            Assert.False(game.Shows("SaleBanner"));

            game.Buy("Coins1");
            Assert.Equal(1, SaleNotes());
            Assert.Empty(game.Credited("SaleBonus"));
        });
    }
}
