using System.Globalization;
using System.Text.Json.Nodes;

namespace Brindlemoor.Game.Tests;

/// <summary>Several devices play one account at once, each with a copy of the same data folder.</summary>
public sealed class SharedAccountTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly Handset first;
    private readonly Handset second;

    public SharedAccountTests()
    {
        first = new Handset(server, seed: 1);
        second = new Handset(server, seed: 2);
        first.Launch();
        first.Do("sync");
        first.End(killed: false);
        SharedAccount.Copy(first.Device, second.Device);
    }

    private long Online => (long?)server.Operator.List("_User").Single()["chips"] ?? 0;

    [Fact]
    public void EachDeviceKeepsWhatTheOtherLost()
    {
        first.Launch();
        second.Launch();
        first.Do("earn -300");
        second.Do("earn -200");
        first.Do("earn -100");
        second.Do("earn 50");

        Assert.Equal(4450, Online);
        Assert.Equal(["4450", "4450"], [Relaunched(first), Relaunched(second)]);
    }

    [Fact]
    public void ASaveLostWithTheProcessIsSentAgainThoughTheOtherDeviceSavedSince()
    {
        first.Launch();
        second.Launch();
        first.Relay.LosesRequests = true;
        first.Do("earn -300");
        first.End(killed: true);
        first.Relay.LosesRequests = false;

        // The other device's save carries the account's counter past the lost one's.
        second.Do("earn -200");
        Assert.Equal(4800, Online);

        first.Launch();
        Assert.Equal(["4500", "4500"], [first.Do("sync")[0], Relaunched(second)]);
        Assert.Equal(4500, Online);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnansweredSaveCountsOnceThoughTheSessionThatNamedItIsGone(bool arrived)
    {
        first.Launch();
        second.Launch();
        LoseTheFirstDevicesSaveOfALoss(arrived);
        second.Do("earn -200");
        Assert.Equal(arrived ? 4500 : 4800, Online);

        // The kept session named the run that the lost save went under; without it the launch signs in afresh.
        ForgetTheFirstDevicesSession();

        first.Launch();
        Assert.Equal(["4500", "4500"], [first.Do("sync")[0], Relaunched(second)]);
        Assert.Equal(4500, Online);
    }

    [Fact]
    public void AnUnansweredSaveCountsOnceThoughTheLaunchAfterItStartsOffline()
    {
        first.Launch();
        second.Launch();
        LoseTheFirstDevicesSaveOfALoss(arrived: true);
        second.Do("earn -200");
        Assert.Equal(4500, Online);

        // A run in between renewed the session, so the kept one names that run, and was killed before it heard more. The
        // next launch finds the server out of reach, and only later gets back in touch.
        foreach (var session in Directory.GetFiles(first.Device.DataFolder, "session*.json", SearchOption.AllDirectories))
        {
            var kept = JsonNode.Parse(File.ReadAllText(session))!;
            kept["writer"] = new string('7', 32);
            File.WriteAllText(session, kept.ToJsonString());
        }

        first.Relay.LosesRequests = true;
        first.Launch();
        first.Do("wait 1");
        first.Relay.LosesRequests = false;
        Assert.Equal(["4500", "4500"], [first.Do("sync")[0], Relaunched(second)]);
        Assert.Equal(4500, Online);
    }

    [Fact]
    public void AnAccountsOnlyDeviceIsNeverCorrectedForASaveWhoseAnswerItLost()
    {
        first.Launch();
        LoseTheFirstDevicesSaveOfALoss(arrived: true);
        ForgetTheFirstDevicesSession();

        // The fresh sign-in's values have the save in them, and the record's replay of it too until the server has said.
        first.Launch();
        Assert.Equal("4700", first.Do("sync")[0]);
        Assert.Empty(first.Do("corrections"));
        Assert.Equal(4700, Online);
    }

    [Fact]
    public void ADeviceWhoseSessionWasRefusedTakesWhatTheOtherPlayedWithoutPlayingItself()
    {
        second.Launch();
        second.Do("earn -200");
        second.End(killed: false);
        server.Operator.RevokeSessions((string)server.Operator.List("_User").Single()["id"]!);

        // The launch's fetch is refused, and the sign-in that renews the session brings the server's values.
        first.Launch();
        Assert.Equal("4800", first.Do("sync")[0]);
        first.End(killed: false);
        first.Launch();
        Assert.Equal("4800", first.Do("sync")[0]);
        Assert.Equal(4800, Online);
    }

    [Fact]
    public void ACodeRedeemedOnBothDevicesAtOnceIsGrantedOnce()
    {
        server.Operator.AddRedeemCode("TWICE", ("coins", 7777));
        first.Launch();
        second.Launch();
        first.Do("redeem TWICE");
        second.Do("redeem TWICE");
        first.Do("settle");
        second.Do("settle");

        Assert.Single(server.Operator.List("Redeemed"));
        Assert.Equal(12_777, Online);
        Assert.Equal(["12777", "12777"], [Relaunched(first), Relaunched(second)]);
    }

    [Fact]
    public void TheDailyCollectIsPaidOnceForTheAccount()
    {
        first.Launch();
        second.Launch();
        Assert.Equal("paid", first.Do("collect")[0]);

        // The second device's next save brings it the first one's collect, which its own save must not put back.
        second.Do("earn 50");
        Assert.Equal("waits", second.Do("collect")[0]);
        Relaunched(first);
        Assert.Equal("waits", first.Do("collect")[0]);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ACollectOnOneDeviceHoldsForTheOtherRelaunchedAfterItWasKilled(bool itsLastSaveWasLost, bool itsAnswerWasLost)
    {
        first.Launch();
        second.Launch();
        (second.Relay.LosesRequests, second.Relay.LosesAnswers) = (itsLastSaveWasLost, itsAnswerWasLost);
        second.Do("earn 50");
        second.End(killed: true);
        (second.Relay.LosesRequests, second.Relay.LosesAnswers) = (false, false);
        Assert.Equal("paid", first.Do("collect")[0]);

        // The relaunch sends again what the killed run left unconfirmed, and must take the collect all the same.
        second.Launch();
        second.Do("sync");
        Assert.Equal("waits", second.Do("collect")[0]);
        Relaunched(first);
        Assert.Equal("waits", first.Do("collect")[0]);
    }

    // A server that has a save's reconciliation restore in place of taking the higher values leaves the times that
    // another device moved to reach a playing device by its saves' answers.
    [Fact]
    public void TheDailyCollectIsPaidOnceWhereTheServerHasSavesRestore()
    {
        server.Operator.SetUser((string)server.Operator.List("_User").Single()["id"]!, ("SyncOnSave", 1));
        first.Launch();
        second.Launch();
        Assert.Equal("paid", first.Do("collect")[0]);

        second.Do("earn 50");
        Assert.Equal("waits", second.Do("collect")[0]);
        second.Do("earn 50");
        Relaunched(first);
        Assert.Equal("waits", first.Do("collect")[0]);
    }

    [Theory]
    [InlineData("collect")]
    [InlineData("scratch")]
    public void AFreeGiftTakenOnOneDeviceIsNotOfferedAgainOnTheOther(string gift)
    {
        // Both gifts are due on both devices.
        server.Time.Advance(TimeSpan.FromDays(2));
        first.Launch();
        second.Launch();
        Assert.Equal("paid", first.Do(gift)[0]);

        second.Do("earn 50");
        Assert.Equal("waits", second.Do(gift)[0]);
        second.Do("earn 50");
        Relaunched(first);
        Assert.Equal("waits", first.Do(gift)[0]);
        Relaunched(second);
        Assert.Equal("waits", second.Do(gift)[0]);
    }

    // The other device is out of touch, after a save that failed or a launch whose fetch failed, and the fetch that brings
    // it back in touch has the gift's new time, which the save after it must not put back.
    [Theory]
    [InlineData("collect", false)]
    [InlineData("scratch", false)]
    [InlineData("collect", true)]
    [InlineData("scratch", true)]
    public void AFreeGiftTakenWhileTheOtherDeviceIsOutOfTouchIsNotOfferedAgain(string gift, bool itRelaunches)
    {
        server.Time.Advance(TimeSpan.FromDays(2));
        first.Launch();
        second.Launch();
        if (itRelaunches)
        {
            second.Relay.LosesAnswers = true;
            second.Do("earn -10");
            second.End(killed: true);
            second.Relay.LosesAnswers = false;
            Assert.Equal("paid", first.Do(gift)[0]);
            second.Relay.LosesRequests = true;
            second.Launch();
        }
        else
        {
            second.Relay.LosesRequests = true;
            second.Do("earn -10");
            Assert.Equal("paid", first.Do(gift)[0]);
        }

        var taken = TimeOf(gift);
        second.Relay.LosesRequests = false;

        // Longer than the wait before the retry.
        second.Do("wait 20");
        second.Do("earn 1");
        Assert.Equal(taken, TimeOf(gift));
        Assert.Equal("waits", second.Do(gift)[0]);
        Relaunched(first);
        Assert.Equal("waits", first.Do(gift)[0]);
    }

    // One device's calendar is an hour off the server's and the other device's, and either device takes the gift.
    [Theory]
    [InlineData("collect", 1, true)]
    [InlineData("collect", -1, true)]
    [InlineData("collect", 1, false)]
    [InlineData("collect", -1, false)]
    [InlineData("scratch", -1, true)]
    [InlineData("scratch", 1, false)]
    public void AFreeGiftIsTakenOnceThoughOneDevicesClockIsOff(string gift, int hoursAhead, bool offTakesIt)
    {
        server.Time.Advance(TimeSpan.FromDays(2));
        using var off = new Handset(server, seed: 3, TimeSpan.FromHours(hoursAhead));
        SharedAccount.Copy(first.Device, off.Device);
        first.Launch();
        off.Launch();
        var (taker, other) = offTakesIt ? (off, first) : (first, off);
        Assert.Equal("paid", taker.Do(gift)[0]);

        other.Do("earn 50");
        Assert.Equal("waits", other.Do(gift)[0]);
        Relaunched(other);
        Assert.Equal("waits", other.Do(gift)[0]);
        Relaunched(taker);
        Assert.Equal("waits", taker.Do(gift)[0]);
        string[] synced = [Relaunched(first), Relaunched(off)];
        Assert.Equal([$"{Online}", $"{Online}"], synced);
    }

    [Fact]
    public void ALevelReachedOnBothDevicesIsGainedOnce()
    {
        first.Launch();
        var start = int.Parse(first.Do("xp short")[0], CultureInfo.InvariantCulture);
        Relaunched(first);
        second.Launch();

        Assert.Equal(start + 1, int.Parse(first.Do("xp 1")[0], CultureInfo.InvariantCulture));
        Assert.Equal(start + 1, int.Parse(second.Do("xp 1")[0], CultureInfo.InvariantCulture));
        Assert.Equal(start + 1, (long?)server.Operator.List("_User").Single()["lvl"]);
        Relaunched(first);
        Relaunched(second);
        Assert.Equal([$"{start + 1}"], [first.Do("xp 0")[0]]);
        Assert.Equal([$"{start + 1}"], [second.Do("xp 0")[0]]);
    }

    // A device that hasn't heard of the other's two levels reaches one of them, and its save's answer brings it the
    // account's level, which the save leaves as it was.
    [Fact]
    public void ALevelReachedOnADeviceThatIsBehindDoesNotTakeTheAccountsLevelDown()
    {
        var start = SecondFallsBehindAsFirstNearsItsSecondLevel();
        Assert.Equal(start + 2, int.Parse(first.Do("xp 1")[0], CultureInfo.InvariantCulture));
        Assert.Equal(start + 2, int.Parse(second.Do("xp 1")[0], CultureInfo.InvariantCulture));
        Assert.Equal(start + 2, (long?)server.Operator.List("_User").Single()["lvl"]);

        first.Do("earn 50");
        Assert.Equal(start + 2, (long?)server.Operator.List("_User").Single()["lvl"]);
        Relaunched(second);
        Assert.Equal($"{start + 2}", second.Do("xp 0")[0]);
    }

    // A device that hasn't heard of the other's progress saves what it reached itself, which is less; a device that
    // loads the account in between must still find the most that was reached.
    [Fact]
    public void ADeviceThatIsBehindTakesNoLevelExperienceOrTierAwayFromTheAccount()
    {
        using var third = new Handset(server, seed: 3);
        SharedAccount.Copy(first.Device, third.Device);
        var start = SecondFallsBehindAsFirstNearsItsSecondLevel();
        first.Do("xp 1");
        Assert.Equal($"{start + 2} 40", string.Join(' ', first.Do("xp 40")));
        first.Do("tier 2");

        // The behind device levels up once, to the level before the other's, and reaches a lower tier.
        second.Do("xp 1");
        second.Do("tier 1");

        third.Launch();
        third.Do("sync");
        first.Do("earn 50");
        string[] seen = [.. new[] { third, second, first }.Select(device => string.Join(' ', [.. device.Do("xp 0"), .. device.Do("tier ?")]))];
        Assert.Equal([$"{start + 2} 40 2", $"{start + 2} 40 2", $"{start + 2} 40 2"], seen);
    }

    // Both devices start on the same level; the second stands just short of the next one, and the first goes one level up
    // and stands just short of another, unheard of by the second. Gives the level they started on.
    private int SecondFallsBehindAsFirstNearsItsSecondLevel()
    {
        first.Launch();
        second.Launch();
        var start = int.Parse(first.Do("xp 0")[0], CultureInfo.InvariantCulture);
        second.Do("xp short");
        first.Do("xp short");
        first.Do("xp 1");
        first.Do("xp short");
        return start;
    }

    [Fact]
    public void ATierReachedInASaveLostWithTheProcessIsKeptThoughTheOtherDeviceSavedSince()
    {
        first.Launch();
        second.Launch();
        first.Relay.LosesRequests = true;
        first.Do("tier 1");
        first.End(killed: true);
        first.Relay.LosesRequests = false;
        second.Do("earn -200");

        first.Launch();
        first.Do("sync");
        Assert.Equal("1", first.Do("tier ?")[0]);
        Assert.Equal(1, (long?)server.Operator.List("_User").Single()["highRollerTier"]);
        Relaunched(second);
        Assert.Equal("1", second.Do("tier ?")[0]);
    }

    // The account's counter, which the other device's save raised, says that its values are newer than the lost save's.
    [Fact]
    public void ALevelReachedInASaveLostWithTheProcessStartsFromNoExperienceThoughTheOtherDeviceSavedSince()
    {
        first.Launch();
        var start = int.Parse(first.Do("xp short")[0], CultureInfo.InvariantCulture);
        Relaunched(first);
        second.Launch();
        first.Relay.LosesRequests = true;
        Assert.Equal($"{start + 1} 0", string.Join(' ', first.Do("xp 1")));
        first.End(killed: true);
        first.Relay.LosesRequests = false;
        second.Do("earn -200");

        first.Launch();
        first.Do("sync");
        var user = server.Operator.List("_User").Single();
        Assert.Equal($"{start + 1} 0 {start + 1} 0", string.Join(' ', first.Do("xp 0")) + $" {user["lvl"]} {user["xp"]}");
        Relaunched(second);
        Assert.Equal($"{start + 1} 0", string.Join(' ', second.Do("xp 0")));
    }

    [Fact]
    public void EachDeviceKeepsTheLuckTokensThatTheOtherSpent()
    {
        first.Launch();
        second.Launch();
        var start = long.Parse(first.Do("tokens 0")[0], CultureInfo.InvariantCulture);
        first.Do("tokens 5");
        second.Do("tokens -3");
        first.Do("tokens -1");
        second.Do("tokens 2");

        Assert.Equal(start + 3, (long?)server.Operator.List("_User").Single()["ltokens"]);
        Relaunched(first);
        Relaunched(second);
        Assert.Equal([(start + 3).ToString(CultureInfo.InvariantCulture)], first.Do("tokens 0"));
        Assert.Equal([(start + 3).ToString(CultureInfo.InvariantCulture)], second.Do("tokens 0"));
    }

    // Each device spends the tokens that it holds before hearing of the other's spending, and the account's balance, the
    // sum of both, falls below zero. That balance can't be shown, but the rest of the account must still reach every
    // device: its coins, and the daily collect that one of them took meanwhile.
    [Fact]
    public void TwoDevicesThatSpendTheSameTokensStillShareTheRestOfTheAccount()
    {
        server.Time.Advance(TimeSpan.FromDays(2));
        using var third = new Handset(server, seed: 3);
        SharedAccount.Copy(first.Device, third.Device);
        first.Launch();
        second.Launch();
        first.Do("tokens 5");
        second.Do("earn 1");
        Assert.Equal(["0", "0"], [.. first.Do("tokens -5"), .. second.Do("tokens -5")]);
        Assert.Equal(-5, (long?)server.Operator.List("_User").Single()["ltokens"]);

        Assert.Equal("paid", first.Do("collect")[0]);
        second.Do("earn 50");
        Assert.Equal("waits", second.Do("collect")[0]);
        third.Launch();
        string[] seen = [Relaunched(first), Relaunched(second), third.Do("sync")[0], third.Do("collect")[0]];
        Assert.Equal([$"{Online}", $"{Online}", $"{Online}", "waits"], seen);
    }

    // The first device loses 300 coins, and is killed with its save of them either lost on the way or arrived unanswered.
    private void LoseTheFirstDevicesSaveOfALoss(bool arrived)
    {
        (first.Relay.LosesAnswers, first.Relay.LosesRequests) = (arrived, !arrived);
        first.Do("earn -300");
        first.End(killed: true);
        (first.Relay.LosesAnswers, first.Relay.LosesRequests) = (false, false);
    }

    private void ForgetTheFirstDevicesSession()
    {
        foreach (var session in Directory.GetFiles(first.Device.DataFolder, "session*", SearchOption.AllDirectories))
        {
            File.Delete(session);
        }
    }

    private string? TimeOf(string gift) =>
        server.Operator.List("_User").Single()[gift == "scratch" ? "scratcherTime" : "collect"]?.ToJsonString();

    // A device that plays on learns of the others' play with its next save; one that starts learns of it at once.
    private static string Relaunched(Handset device)
    {
        device.End(killed: false);
        device.Launch();
        return device.Do("sync")[0];
    }

    public void Dispose()
    {
        first.Dispose();
        second.Dispose();
        server.Dispose();
    }
}
