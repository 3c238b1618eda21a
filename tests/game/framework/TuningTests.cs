/*
 * Checks how tuning data reaches the game: test values by data group, spreadsheets that a download
 * may replace, and a remote configuration with fallbacks. VOQABTestManager delivers the resources,
 * whose data group decides which sheet address is fetched. A downloaded sheet goes to the
 * registered load function only if its hash and rows are sound and play hasn't begun. Files come
 * from a LoopbackWeb, whose list of requests shows what was really fetched. The salt in
 * VOQCrypt.ms_applicationHash must be set before a test signs a body.
 */
using static Brindlemoor.Game.SpreadSheetRepository;
using static Brindlemoor.Game.Tests.FrameworkRig;

namespace Brindlemoor.Game.Tests;

public class TuningTests
{
    /// <summary>
    /// The smallest sheet that is accepted, a header and one row; the header alone is refused
    /// below.
    /// </summary>
    private const string Downloaded = "a,b\n1,2\n";

    [Fact]
    public void TheBuiltInResourcesArriveAfterStartUpAndTurnLuckTokensOn() => HeadlessGame.Bare(game =>
    {
        var (tests, deliveries) = (VOQABTestManager.Instance, 0);
        StartMarketing();
        Player.CreateLocalPlayer();
        tests.RegisterForABData(() => deliveries++);
        Assert.False(tests.IsTestDataReady);

        game.Step(5);
        Assert.Equal((1, "1"), (deliveries, tests.GetDataGroupedData()!["luckyTokens"]));
        Assert.Equal($"{tests.CurrentLoadedDataGroup}", Get("DataGroup"));
        // The data is already there, so this callback runs during registration. The first one
        // isn't called again, which makes 1 + 10 = 11.
        tests.RegisterForABData(() => deliveries += 10);
        Assert.Equal(11, deliveries);
    });

    [Fact]
    public void ValuesThatDoNotParseLeaveTheDefaultAndGroupsFollowThePlayer() => HeadlessGame.Bare(game =>
    {
        Player.CreateNewPlayer("other", false);
        // Stored in the other player's record, so group 4 applies only once that player is loaded
        // at the end.
        Set("DataGroup", "4");
        Player.CreateLocalPlayer();
        StartMarketing("""
            {"CurrentDataGroup": {"DataGroup": "2"}, "Two": {"description": "2"}, "Word": {"description": "true"},
             "CIAP.b": {}, "CIAPx": {}, "CIAP.a": {}, "GameDataGroup_4": {"x": "four"}}
            """);
        game.Step();
        var tests = VOQABTestManager.Instance;
        // The type of the default decides how the text is read: "2" is 2 as a number and true as a
        // flag.
        Assert.Equal((2, 2L, true), (tests.GetTestValue("Two", 5), tests.GetTestValue("Two", 5L), tests.GetTestValue("Two", false)));
        // Flags are read as numbers too, so even the word "true" doesn't parse and the default
        // false stands.
        Assert.Equal((5, 5, false), (tests.GetTestValue("Word", 5), tests.GetTestValue("None", 5), tests.GetTestValue("Word", false)));
        // The category ends at the dot, which leaves out "CIAPx", and the order is that of the
        // JSON, not of the alphabet.
        Assert.Equal(["CIAP.b", "CIAP.a"], tests.GetAllInCategory("CIAP").Select(resource => resource["uid"]));

        var shown = Node.Create("Shown").Add(new VOQABTestComponent { m_ABValueID = "Two", m_onValue = "2" });
        var gone = Node.Create("Gone").Add(new VOQABTestComponent { m_ABValueID = "Two", m_onValue = "3" });
        game.Step();
        // A component whose value differs from m_onValue destroys its node.
        Assert.Equal((false, true), (shown.IsDestroyed, gone.IsDestroyed));

        var seen = new List<string?>();
        tests.RegisterForABData(() => seen.Add(tests.GetDataGroupedData()?["x"]));
        Player.LoadPlayer("other", null, null);
        // Registering answers at once for group 2, which has no entry and gives null. Loading the
        // other player moves to group 4 and delivers again.
        Assert.Equal([null, "four"], seen);
    });

    /// <summary>
    /// GetValues sorts by value, so the member with the highest value is the one left out. A sheet
    /// added behind it would be skipped in its place.
    /// </summary>
    [Fact]
    public void EveryBuiltInSheetIsSignedAndUsable() => HeadlessGame.Play(_ =>
        Assert.All(Enum.GetValues<Sheet>().SkipLast(1), sheet =>
            Assert.True(CSVParser.LoadCSV(GetSheet(sheet)) is [_, ..] rows && TableSheets.CanBePlayed(sheet, rows))));

    [Theory]
    [InlineData(Downloaded, true, false, true)]
    [InlineData(Downloaded, true, true, false)]
    [InlineData(Downloaded, false, false, false)]
    [InlineData("a,b\n", true, false, false)]
    [InlineData("", true, false, false)]
    public void OnlyASoundDownloadInTimeIsApplied(string body, bool signed, bool late, bool applied) => HeadlessGame.Bare(game =>
    {
        using var web = new LoopbackWeb();
        VOQCrypt.ms_applicationHash = Services.Settings["applicationSalt"];
        var address = web.Serve("/s.csv", signed ? VOQCrypt.AddFileHash(body) : body);
        var texts = LoadScratchers(game, $$$"""{"CurrentDataGroup": {"DataGroup": "1"}, "GameDataV9": {"scratchers": "{{{address}}}"}}""");
        // Set after the launch and before the first step, so the download finishes with play
        // already begun.
        GameStarted = late;
        game.Step(5);

        Assert.Single(web.Requests);
        Assert.Equal(applied ? body : texts[0], texts[^1]);
        // The address is remembered even if its sheet was refused or came too late.
        Assert.Equal(address, Services.Preferences.GetString("PS_scratchers"));
        // A late sheet is dropped silently; only one that fails validation logs an error.
        if (!applied && !late)
        {
            game.ExpectError("online cfg failed validation");
        }
    });

    [Fact]
    public void ADataGroupChoosesTheSheetAndAnotherGroupWithdrawsIt() => HeadlessGame.Bare(game =>
    {
        using var web = new LoopbackWeb();
        VOQCrypt.ms_applicationHash = Services.Settings["applicationSalt"];
        var texts = LoadScratchers(game, $$$"""
            {"CurrentDataGroup": {"DataGroup": "1"}, "GameDataV9": {"gems": "{{{web.AddressOf("/ignored")}}}"},
             "GameDataGroup_1": {"scratchers": "a"}, "GameDataGroup_2": {"scratchers": "b"},
             "UrlRepo_scratchers": {"a": "{{{web.Serve("/a", VOQCrypt.AddFileHash(Downloaded))}}}", "b": "!"}}
            """);
        game.Step(5);
        // Play has begun, yet a change of group still withdraws the sheet and clears this flag,
        // unlike a late download, which is ignored.
        GameStarted = true;
        var record = VOQPlayer.EmptyData();
        record["DataGroup"].SetValue(2);
        Player.PlayerData = record;

        // Built-in text, download, and built-in text again, since group 2 leads to "!", which
        // yields no sheet.
        Assert.Equal([texts[0], Downloaded, texts[0]], texts);
        Assert.False(GameStarted);
        // The one request was for "/a": neither the gems address nor "!" was fetched.
        Assert.Single(web.Requests);
    });

    [Fact]
    public void RemoteConfigurationFallsBackOnTheBuiltInTextThenOnItsCache() => HeadlessGame.Bare(game =>
    {
        using var web = new LoopbackWeb();
        VOQCrypt.ms_applicationHash = "salt";
        var config = Node.Create("Config").Add(new VOQConfigJSON { m_fallbackConfig = new("built in", VOQCrypt.AddFileHash("""{"v":1}""")) });
        // An unsigned file is refused, and with no good download cached yet the built-in text
        // gives 1.
        Assert.Equal(1L, Fetch(web.Serve("/unsigned", """{"v":9}""")));
        Assert.Equal(2L, Fetch(web.Serve("/good", VOQCrypt.AddFileHash("""{"v":2}"""))));
        // The address serves nothing, so the last good download answers with 2 and not the
        // built-in 1.
        Assert.Equal(2L, Fetch(web.AddressOf("/gone")));
        // Too soon after the last attempt, so no request goes out.
        Assert.False(config.DownloadCfgIfTime());
        game.Minimise(TimeSpan.FromMinutes(61));
        game.Step();
        // Three fetches, the failed one included, and one more on coming back after 61 minutes.
        Assert.Equal(4, web.Requests.Count);
        game.ExpectError("INVALID CONFIG FILE FROM ONLINE");
        game.ExpectError("DownloadCfg Error");

        object? Fetch(string address)
        {
            // Cleared first, so that a value left from the previous fetch can't pass for the
            // result of this one.
            config.GetData()?.Clear();
            config.DownloadCfg(address);
            game.Step(2);
            return config.GetData()!["v"];
        }
    });

    /// <summary>
    /// The resources must be in the cache before the launch that reads them. The returned list goes
    /// on growing: its first text is the sheet in use before any download, and later deliveries
    /// follow in order.
    /// </summary>
    private static List<string> LoadScratchers(HeadlessGame game, string resources)
    {
        File.WriteAllText(Path.Combine(Services.Folders.Cache, "resources.json"), resources);
        game.Launch();
        var texts = new List<string>();
        RegisterLoadFunc(Sheet.SCRATCHERS, texts.Add);
        return texts;
    }
}
