/*
 * Follows analytics calls through to what each receiver gets, along with the achievement and debug
 * log code beside them. Every test runs in a bare game without a lobby, and Reports gives the
 * values sent under an event name, optionally for one channel. Marketing only receives events once
 * StartMarketing has run, so where that call stands in a test decides what is expected.
 */
using static Brindlemoor.Game.Tests.FrameworkRig;

namespace Brindlemoor.Game.Tests;

public class AnalyticsTests
{
    [Fact]
    public void EventsFanOutWithTheStandardParameters() => HeadlessGame.Bare(game =>
    {
        Services.Social.Initialize("app", "token", null, null);
        game.Step();
        // Logged before marketing starts and before the default values are added, so it is
        // reported once with no values and is not passed to marketing later.
        VOQAnalytics.LogEvent("A.Early");
        StartMarketing();
        // Defaults are filled in over the caller's values: "level" goes out as "3" although the
        // event passes "mine", while "x" is kept.
        VOQAnalytics.m_defaultFillDictionary += values => values["level"] = "3";
        VOQAnalytics.LogEventWithParameters("A.Full", new() { ["level"] = "mine", ["x"] = "y" });
        var timed = new VOQAnalytics.TimedEvent("A.Basic", bBasicOnly: true);
        timed.Dispose();
        timed.Dispose();
        VOQAnalytics.LogException(new IOException(new string('x', 50) + "/a/file.data"), "Load");

        Assert.Equal(new() { ["level"] = "3", ["x"] = "y" }, Assert.Single(Reports("A.Full", "marketing")));
        // The social channel receives the name with its dot turned into an underscore.
        Assert.Single(Reports("A_Full", "social-events"));
        Assert.Empty(Assert.Single(Reports("A.Early")));
        Assert.Equal([1, 0], Reports("A.Basic").Select(values => values.Count));
        Assert.Empty(Reports("A.Early", "marketing").Concat(Reports("A.Basic", "marketing")));
        // The context leads the message, and the tail "/file.data" is cut to "[...]".
        Assert.Equal($"Load:{new string('x', 50)}/a[...]", Reports("Sys.ExceptionV2")[0]["msg"]);
    });

    [Fact]
    public void UserPropertiesWaitForTheServiceAndAreMirroredInTheRecord() => HeadlessGame.Bare(_ =>
    {
        VOQCurrency.SetupCurrencies("chips");
        Player.CreateLocalPlayer();
        VOQAnalytics.LogUserInfo("a", "1");
        VOQAnalytics.LogUserInfo("a", "2");
        Assert.False(Player.PlayerData.ContainsKey("_userMetrics"));

        StartMarketing();
        VOQCurrency.Instance.AddCurrency(0, 50, "Gift");
        // Three values were set but two updates go out, because "2" replaced "1" while the service
        // was still awaited. The other is the chips balance.
        Assert.Equal(2, Reports("update", "marketing").Count);
        Assert.Equal(
            """{"a":"2","currency.chips":"50"}""",
            GenericJson.Serialize(Player.PlayerData["_userMetrics"].AsGenericDictionary()));
    });

    [Fact]
    public void PacksAddUpAndConvertAPlayerOnce() => HeadlessGame.Bare(game =>
    {
        VOQCurrency.SetupCurrencies("chips");
        Player.CreateLocalPlayer();
        StartMarketing();
        var pack = new VOQCurrencyIAPManager.IAPInfo { id = "p", internalUSDPrice = "4.99", localPrice = "5.49", currencyCode = "EUR" };
        VOQAnalytics.LogBuyCurrency("Bought", null, pack, overrideAmount: 70);
        // The comma makes this price unreadable, so the report falls back to the internal price in
        // USD and logs an error.
        pack.localPrice = "5,49";
        VOQAnalytics.LogBuyCurrency("Bought", null, pack);

        Assert.Equal(["5.49 EUR", "4.99 USD"], Reports("p", "marketing").Select(values => $"{values["price"]} {values["currency"]}"));
        // Spend adds the USD price of both packs, 4.99 + 4.99, whatever currency was reported.
        Assert.Equal("9.98", Get("metricsSpend"));
        Assert.Equal("70", Assert.Single(Reports("Conversion"))["amount"]);
        game.ExpectError("Could not parse price");
    });

    [Fact]
    public void AnAchievementReportsItsProgressAndUnlocksOnce() => HeadlessGame.Bare(_ =>
    {
        VOQAchievements.IsGameServicesOn = true;
        Services.GameService.SignIn(null);
        var friends = M3_Achievements.BFF;
        Assert.False(friends.Add(3));
        // Progress is a percentage: 3 towards a goal of 10 gives 30. Adding 9 passes the goal and
        // returns true; a further 1 still counts, to 13, but returns false and progress stays at
        // 100.
        Assert.Equal(30, Services.GameService.Progress(friends.GPGameServicesID));

        Assert.Equal((true, false), (friends.Add(9), friends.Add(1)));
        Assert.Equal((13, 100), (friends.GetCurrentVal(), Services.GameService.Progress(friends.GPGameServicesID)));
        Assert.Equal("BFF", Assert.Single(Reports("Game.Achievement"))["which"]);
    });

    [Fact]
    public void OnlySwitchedOnChannelsAndErrorsReachTheLog() => HeadlessGame.Bare(game =>
    {
        Debug.EnableChannel("game", true);
        Debug.Log("a", "game");
        Debug.Log("b", "other");
        Debug.Log("c");
        Debug.LogWarning("d", "game");
        // Outside a debug build even the enabled channel is silent, so "e" is dropped while the
        // error "f" still gets through.
        Debug.isDebugBuild = false;
        Debug.Log("e", "game");
        Debug.LogError("f");
        Assert.Equal(["[game] a", "d", "f"], game.Messages);
        game.ExpectError("f");
    });
}
