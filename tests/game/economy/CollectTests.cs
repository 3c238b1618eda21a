/*
 * Checks that rewards are paid exactly once and that the waits between them are right. The tests
 * set amounts and times on Player directly, call its collect methods, often twice in a row, and
 * then compare the balance with the sum worked out beforehand. Payments are counted down on the
 * screen over time, so the second call or a new reward is placed in the middle of a count. Where
 * saving matters, one TestDevice is launched several times and keeps its state between the
 * launches.
 */
using static Brindlemoor.Game.Tests.EconomyFixture;

namespace Brindlemoor.Game.Tests;

public class CollectTests
{
    [Fact]
    public void TheDailyRewardIsPaidOnceAndSurvivesQuittingAtOnce()
    {
        using var device = new TestDevice();
        var before = 0L;
        device.Play(game =>
        {
            game.WaitForLobby();
            UseLevels("", "", "", "", "");
            // The sheet ends at day 2, so the ninth day in a row takes the last row. Its value
            // comes from bonusv2, 50, and not from bonus.
            Player.ApplyReturnBonusData("day,bonusv2,bonus\n1,10,1\n2,50,2");
            Player.ApplyHighRollerTable("dailyRewardBonusScalar\n1.25");
            (Player.P_Level, Player.ConsecutiveDays, before) = (4, 9, Player.P_Currency);

            Player.OnCollectWindowOpen();
            // The level bonus of 100 and the day bonus of 50 are multiplied by 1.25, and 187.5 is
            // rounded up to 188.
            Assert.Equal((100, 50, 188), (Player.P_DailyLevelBonus, Player.P_DayBonus, Player.P_TotalDailyReward));
            Player.OnCollect();
            game.Step();
            Player.OnCollect();
            // Ends the game one frame after the payment, so the next launch finds the reward only
            // if it was saved at once.
            game.Kill();
        });
        device.Play(game =>
        {
            game.WaitForLobby();
            Assert.Equal(before + 188, Player.P_Currency);
            Assert.Equal(4, (Player.P_CollectTime - Clock.UtcNow).TotalHours, 0.01);
        });
    }

    [Fact]
    public void TheStreakHoldsForFortyFiveHours()
    {
        using var device = new TestDevice();
        // The hours count from the launch before. 44.9 hours still raise the streak to 3, while
        // 45.1 start it again at 1.
        foreach (var (hoursAway, day) in new[] { (0, 1), (25, 2), (44.9, 3), (45.1, 1), (24.5, 2) })
        {
            device.Time.Advance(TimeSpan.FromHours(hoursAway));
            device.Play(game =>
            {
                game.Step();
                Assert.Equal(day, Player.ConsecutiveDays);
            });
        }
    }

    [Fact]
    public void ACardIsPaidOnceAndOnlyTheFreeOneRestartsTheWait() => InLobby(game =>
    {
        var (coins, tokens) = (Player.P_Currency, Player.P_LuckToken);
        Player.P_ScratcherTime = Clock.UtcNow.AddHours(-1);
        (Player.IsFreeScratcher, Player.ScratcherCurrencyType, Player.P_TotalScratcherReward) = (false, 0, 700);
        Player.OnScratcherCollect();
        game.Wait(0.3);
        Player.OnScratcherCollect();
        // The card was bought, so collecting its prize leaves the time of the free card in the
        // past.
        Assert.True(Player.P_ScratcherTime < Clock.UtcNow);

        // The next card opens while the last prize is still counting down.
        (Player.IsFreeScratcher, Player.ScratcherCurrencyType, Player.P_TotalScratcherReward) = (true, 1, 15);
        game.Wait(2);
        Player.OnScratcherCollect();
        game.Wait(2);
        Assert.Equal((coins + 700, tokens + 15), (Player.P_Currency, Player.P_LuckToken));
        // The properties are what is shown. Once the counts are over, they must have caught up
        // with the balances.
        Assert.Equal((coins + 700, tokens + 15), (Player.P_CurrencyProperty.Value, Player.P_LuckTokenProperty.Value));
        Assert.Equal(22, (Player.P_ScratcherTime - Clock.UtcNow).TotalHours, 0.01);
    });

    [Fact]
    public void OnlineCoinsThatArriveDuringACountAreNeitherLostNorPaidTwice() => InLobby(game =>
    {
        var coins = Player.P_Currency;
        Player.P_OnlineCoinsReward = 5000;
        Player.OnCollectOnlineChips(0);
        game.Wait(0.3);
        Player.OnCollectOnlineChips(0);
        // Arrives during the count of the first 5000. The call before it must add nothing, and the
        // one after it must pay just these 300.
        Player.P_OnlineCoinsReward += 300;
        game.Wait(0.3);
        Player.OnCollectOnlineChips(0);
        game.Wait(2);
        Assert.Equal((coins + 5300, coins + 5300), (Player.P_Currency, Player.P_CurrencyProperty.Value));
    });

    [Fact]
    public void ReadingTheSaleTimeKeepsTheReadyNotifications() => InLobby(game =>
    {
        Player.OnCollectWindowOpen();
        Player.OnCollect();
        game.Wait(5);
        // The value is thrown away because it is the reading that is tested: it must not remove
        // the notifications planned for the two waits.
        _ = Player.SaleExpirationTime;
        Assert.All(
            [Player.P_CollectTime, Player.P_ScratcherTime],
            due => Assert.Contains(Services.Notifications.Scheduled, note => (note.Due - due).Duration().TotalSeconds < 2));
    });

    [Fact]
    public void RemoteValuesShortenAWaitButNeverLengthenIt() => InLobby(
        _ =>
        {
            (Player.P_CollectTime, Player.P_ScratcherTime) = (Clock.UtcNow.AddHours(3), Clock.UtcNow.AddHours(3));
            // The remote 9000 seconds are 2.5 hours and cut the wait of 3. The 90000 are 25 hours,
            // so the card's wait stays at 3.
            GamePlayer.PlayerContext.ApplyABTestData();
            Assert.Equal(2.5, (Player.P_CollectTime - Clock.UtcNow).TotalHours, 0.01);
            Assert.Equal(3, (Player.P_ScratcherTime - Clock.UtcNow).TotalHours, 0.01);
            // Whole hours: the half of 2.5 is dropped.
            Assert.Equal(2, Player.P_CollectTimeHours);
        },
        """{ "ReturnBonus": { "secPer": "9000", "scratchSecPer": "90000" } }""");

    [Fact]
    public void ANewRewardIsNotEatenByTheLastOnesCountdown() => HeadlessGame.Bare(game =>
    {
        var runner = Node.Create("Runner").Add(new Runner());
        var shown = new RewardDisplay { Value = 500 };
        shown.Empty(runner, 1);
        game.Wait(0.5);
        Assert.True(shown.IsEmptying);
        Assert.InRange(shown.Value, 1, 499);

        // A new value in the middle of the count must end it. Otherwise the old countdown would
        // take these 300 down to zero as well.
        shown.Value = 300;
        game.Wait(1);
        Assert.Equal((300, false), (shown.Value, shown.IsEmptying));

        shown.Empty(runner, 1);
        game.Wait(1.2);
        Assert.Equal((0, false), (shown.Value, shown.IsEmptying));
    });

    /// <summary>
    /// An empty component, there only because Empty needs one to run its countdown on.
    /// </summary>
    private sealed class Runner : Component;
}
