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

    // The tests' clock starts at noon UTC on 2 March; each zone is an hour ahead in summer, and its change comes at the
    // local time given (standard time for summer's start, summer time for its end) on that day or near it.
    public static TheoryData<string, string, string, double, string> SummerTimeChanges => new()
    {
        { "summer starts before the end", "03-02 12:20", "10-25 02:00", 2, "1:59:" },
        { "summer ends before the end", "02-01 02:00", "03-02 13:30", 2, "1:59:" },
        { "summer ends before a short sale's end", "02-01 02:00", "03-02 13:20", 0.5, "0:29:" },
    };

    [Theory]
    [MemberData(nameof(SummerTimeChanges))]
    public void ASaleCountsDownTheTimeLeftWhenSummerTimeChangesBeforeItsEnd(string change, string summerFrom, string summerTo, double endHours, string reads)
    {
        var end = Server.Time.GetUtcNow().UtcDateTime.AddHours(endHours);
        AddSale(-1, endHours, "{'banner': 'Fair week', 'pack_0_15000': {'b': 5000, 't': 'Extra'}}");
        using var device = new TestDevice(Server) { Time = Server.Time.InZone(SummerTime.Zone(summerFrom, summerTo)) };
        device.Play(game =>
        {
            game.BecomeVeteran(level: 5);
            game.WaitUntil(() => game.Player.SaleTimeLeft != "", 5);
            Assert.True(game.Player.SaleTimeLeft.StartsWith(reads, StringComparison.Ordinal), $"{change}: {game.Player.SaleTimeLeft}");

            // Past the change the sale still runs, and the count has gone on at the clock's pace.
            device.Time.Advance(TimeSpan.FromMinutes(25));
            game.Wait(0.2);
            var left = end - Clock.UtcNow;
            Assert.Equal(VOQMiscTools.StringFormat("{0}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds), game.Player.SaleTimeLeft);
            game.Click("Store");
            game.Click("Coins1");
            game.Click("Buy");
            Assert.Equal([5000], game.Credited("SaleBonus"));
        });
    }

    // A one-hour sale ends at 1 pm UTC, and the purchase completes some minutes later, with the change of time between.
    [Theory]
    [InlineData("03-02 13:02", "10-25 02:00", 4, 1)]
    [InlineData("02-01 02:00", "03-02 14:02", 6, 0)]
    public void TheGraceAfterASaleIsTheSameLengthWhenSummerTimeChangesInIt(string summerFrom, string summerTo, int minutesLate, int bonuses)
    {
        AddSale(-1, 1, "{'pack_0_15000': {'b': 5000}}");
        using var device = new TestDevice(Server) { Time = Server.Time.InZone(SummerTime.Zone(summerFrom, summerTo)) };
        device.Play(game =>
        {
            game.BecomeVeteran(level: 5);
            game.Click("Store");
            game.Click("Coins1");
            device.Time.Advance(ManualTime.Start.AddHours(1).AddMinutes(minutesLate) - device.Time.GetUtcNow().UtcDateTime);
            ((PurchaseSheetRequest)Services.Modals.Current!).Buy();
            Assert.Equal(Enumerable.Repeat(5000L, bonuses), game.Credited("SaleBonus"));
        });
    }

    [Fact]
    public void ThePayersNoteOfAComingSaleIsDueAtItsStartAcrossAChangeOfTime()
    {
        AddSale(3, 4, "{'pack_0_15000': {'b': 5000}}");
        using var device = new TestDevice(Server) { Time = Server.Time.InZone(SummerTime.Zone("03-02 12:20", "10-25 02:00")) };
        device.Play(game =>
        {
            game.BecomeVeteran(level: 5);
            game.Buy("Coins1");
            var note = Assert.Single(Services.Notifications.Scheduled, note => note.Title == "Sale on coins just started!");
            Assert.InRange(note.Due, ManualTime.Start.AddHours(3).AddSeconds(-5), ManualTime.Start.AddHours(3));
        });
    }
}
