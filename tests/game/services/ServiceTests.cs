/*
 * Plays sessions against the test server to check support mail, review requests, jackpot draws,
 * device switches, leaderboards, achievements and the shortening of names. Most tests drive the
 * game through its buttons or service singletons, wait for the asynchronous answer, then compare
 * the screen or opened links with the records `Server.Operator` lists. Steps within a test build
 * on each other, since the clock, the scores and the server's records carry over from one to the
 * next.
 */
using static Brindlemoor.Game.Tests.OnlineSteps;

namespace Brindlemoor.Game.Tests;

/// <summary>Support, reviews, jackpots, device switches and the game service's screens.</summary>
public sealed class ServiceTests : OnlineScenario
{
    [Fact]
    public void SupportOpensOneMailHoweverTheUploadGoes() => Device.Run(game =>
    {
        var network = game.LaunchOnUnreliableNetwork();
        game.ReachLobby();
        game.Click("Menu");

        // Answers are held back until `answer` is completed, and the game's steps stop waiting for
        // the network; otherwise they would wait for an answer that only comes later.
        var answer = new TaskCompletionSource();
        (network.BeforeAnswer, game.WaitsForNetwork) = (_ => answer.Task, false);
        ExpectMail("data: save_timed_out");
        answer.SetResult();
        game.WaitsForNetwork = true;
        game.LetSave();
        // `ExpectMail` emptied the list, so a late upload that opened a second mail would show
        // here. The upload itself still arrives, as the single Support record proves.
        Assert.Empty(Device.OpenedLinks);
        Assert.Equal(UserId, (string?)Assert.Single(Server.Operator.List("Support"))["userID"]);

        // A folder stands where the old log has to go.
        File.WriteAllText(Path.Combine(Services.Folders.Save, "trans.log"), "old");
        Directory.CreateDirectory(Path.Combine(Services.Folders.Save, "trans.v1.log"));
        ExpectMail("data: save_error:no support data");
        game.ExpectError("FAILED TO ZIP");
        game.AllowError("no support data");

        // Waits until a link is open and the button can be clicked again, so the attempt is over
        // before its links are counted. Clearing the list lets the next call count from zero.
        void ExpectMail(string ending)
        {
            game.Click("Support");
            game.WaitUntil(() => Device.OpenedLinks.Count > 0 && game.CanClick("Support"));
            Assert.EndsWith(ending, Uri.UnescapeDataString(Assert.Single(Device.OpenedLinks)));
            Device.OpenedLinks.Clear();
        }
    });

    [Fact]
    public void WithoutAMailProgramSupportShowsAReadableSummaryAndCopiesTheWholeMail()
    {
        using var device = new TestDevice(Server) { OpensLinks = false };
        device.Play(game =>
        {
            var copied = "";
            // The clipboard is replaced by a variable, so the copied text can be compared with the
            // mail.
            App.WriteClipboard = text => copied = text;
            game.ReachLobby();
            game.Click("Menu");
            game.Click("Support");
            game.WaitUntil(() => game.CanClick("Copy"));
            var mail = ((LinkTextRequest)Services.Modals.Current!).Text;
            var shown = string.Join('\n', game.Texts());
            // The summary on screen must be free of markup, escaped characters and the server's
            // local address, while the copied text below keeps its markup.
            Assert.All(["<a", "%22", "127.0.0.1", "localhost"], raw => Assert.DoesNotContain(raw, shown));
            Assert.Contains("PUID: " + Services.Backend.CurrentUser!.ObjectId, shown);

            game.Click("Copy");
            Assert.Equal(mail, copied);
            Assert.Contains("<a href=", copied);
            game.Click("OK");
        });
    }

    [Fact]
    public void AReviewIsAskedForAtMostDailyUntilItIsGiven() => Device.Play(game =>
    {
        game.ReachLobby();
        // One hour is too soon even at level 4. At 25 hours level 3 is still too low, and level 4
        // is then asked without further waiting.
        Assert.False(IsAskedAfter(hours: 1, level: 4));
        Assert.False(IsAskedAfter(hours: 24, level: 3));
        Assert.True(IsAskedAfter(hours: 0, level: 4));
        game.Click("Not right now");
        // The wait starts again at the refusal: 23 hours are too few, and 2 more make 25.
        Assert.False(IsAskedAfter(hours: 23, level: 4));
        Assert.True(IsAskedAfter(hours: 2, level: 4));
        game.Click("Review now!");
        Assert.False(IsAskedAfter(hours: 100, level: 4));
        Assert.EndsWith("/review", Assert.Single(Device.OpenedLinks));

        // Hours add up over the calls, because the clock only moves forward. An open request has
        // to be answered before the next call, or it would still be the current modal and count as
        // a new one.
        bool IsAskedAfter(int hours, int level)
        {
            Device.Time.Advance(TimeSpan.FromHours(hours));
            game.Player.P_Level = level;
            AskForReview.Ask();
            return Services.Modals.Current is ReviewRequest;
        }
    });

    [Fact]
    public void EveryJackpotTokenIsReportedAndAFailedDrawStillAnswers() => Device.Play(game =>
    {
        game.ReachLobby();
        DrawUntilJackpot();
        DrawUntilJackpot();
        // Only the second token gets a result. The first is expected on the server as not won with
        // a score of 0, the second as won with 900.
        OZMService.Instance.ReportJackpotComplete(true, 40, 900);
        game.LetSave();
        Assert.Equal([(false, 0), (true, 900)],
            Server.Operator.List("JPToken").Select(token => ((bool?)token["won"], (int?)token["score"])));

        Server.Stop();
        // With the server stopped the callback must still come, with a jackpot of 0; without it
        // `Draw` would wait in vain.
        Assert.Equal(0, Draw());
        game.ExpectError("FAIL - reqJP");
        game.AllowError("Err calling method ReqJP");

        // A draw may bring nothing even from a working server, so it is repeated until one brings
        // a jackpot.
        void DrawUntilJackpot() => game.WaitUntil(() => Draw() > 0, 120);

        // Turns the callback into a return value. `drawn` is nullable so that an answer of 0
        // differs from no answer yet.
        int Draw()
        {
            int? drawn = null;
            OZMService.Instance.GetJackpot(0, (jackpot, _) => drawn = jackpot);
            game.WaitUntil(() => drawn != null);
            return drawn!.Value;
        }
    });

    [Fact]
    public void ARoundCanTakeItsJackpotFromTheServerAndBeRecordedThere()
    {
        SetResource("OnlineJP", """{ "description": "1" }""");
        // The resource names the same version as the device's setting below, and both are set
        // before the session starts.
        SetResource("EnableQARecords", """{ "description": "7.7.7" }""");
        Device.Settings["version"] = "7.7.7";
        Device.Play(game =>
        {
            game.SitAt(FixedBoards.Moves);
            game.PlayRound();
            Assert.NotEmpty(OZMService.JPVersion);
            var round = Assert.Single(Server.Operator.List("QAGameRecord"));
            Assert.EndsWith(OZMService.JPVersion, (string?)round["ver"]);
            // The recorded win must equal the sum of the wins credited to the player during the
            // round.
            Assert.Equal((UserId, game.Credited("win").Sum()), ((string?)round["uid"], (long)round["chipWin"]!));
        });
    }

    // A broken server lets the jackpot gem come without end: every refill could bring more, and the board of a round
    // whose moves are spent would cascade on for ever.
    [Fact]
    public void ARoundEndsHoweverManyJackpotGemsTheServerAllows()
    {
        SetResource("OnlineJP", """{ "description": "1" }""");
        using var relay = new Relay(Server.Address);
        using var device = new TestDevice(Server) { ServerAddress = relay.Address };
        // The relay answers the draw itself and allows the largest int as the number of gems, so
        // the count never runs out within a round.
        relay.Forge = path => path.EndsWith("/functions/ReqJP", StringComparison.Ordinal)
            ? """{"result": {"jackpot": 1, "gemCount": 2147483647, "apiSlice": 1, "cver": "x", "jptoken": "abcdefabcdefabcd"}}"""u8.ToArray()
            : null;
        device.Play(game =>
        {
            game.AllowError("jackpot");
            game.SitAt(FixedBoards.Moves);
            game.PlayRound();
            // Being back at betting shows that the round came to its end; the description is the
            // message if it did not.
            Assert.True(game.IsBetting, game.Describe());
        });
    }

    [Fact]
    public void TheSwitchesOfADeviceModelAreFetchedAndRemembered()
    {
        // The first session makes the server create the record of this device model, which the
        // operator can then change.
        Device.Play(game => game.ReachLobby());
        var model = (string)Assert.Single(Server.Operator.List("DevicePerf"))["device"]!;
        Server.Operator.SetDevice(model, ("reduceQuality", 1), ("reducedFX", 2));
        Device.Play(ExpectSwitches);
        Server.Stop();
        // With the server stopped, the same values can only come from what the device remembered.
        Device.Play(ExpectSwitches);

        // The reduceQuality of 1 shows as quality level 0 and the reducedFX of 2 as it is. The
        // frame rate level of 1 is not set by the test.
        static void ExpectSwitches(HeadlessGame game)
        {
            game.AllowOutage();
            game.ReachLobby();
            Assert.Equal((0, 2, 1), (App.QualityLevel, VOQDevicePerf.Instance.ReducedFX, VOQDevicePerf.Instance.FramerateLevel));
        }
    }

    [Fact]
    public void TheLeaderboardKeepsTheFiveBestAndEveryAchievementIsListed() => Device.Play(game =>
    {
        game.ReachLobby();
        // Of seven scores the five highest stay, with 3300 listed twice because equal scores are
        // not merged; 1100 and 50 drop out. The largest exceeds an int, so scores have to be long.
        foreach (var fortune in new[] { 1100, 3300, 2200, 9_999_999_999, 3300, 4400, 50 })
        {
            VOQLeaderboards.Instance.SubmitHighScore("TotalCoins", fortune);
        }

        game.OpenMenuEntry("Leaderboard");
        game.Step();
        Assert.Equal(["9,999,999,999", "4,400", "3,300", "3,300", "2,200"], ModalTexts().Where(text => text.Contains(',')));
        game.Click("Close");

        // Three steps of ten leave the first achievement unfinished, while one step completes the
        // second, hence one earned.
        M3_Achievements.BFF.Add(3);
        M3_Achievements.BlingBling.Add(1);
        game.Click("Achievements");
        game.Step();
        Assert.Contains($"1 of {VOQAchievements.GetAchievements().Count} earned", ModalTexts());
        Assert.Contains("3 / 10", ModalTexts());

        static IEnumerable<string> ModalTexts() =>
            Stage.Root.Find("Modal")!.GetAllInChildren<Label>(false).Select(label => label.Text);
    });

    [Fact]
    public void ScoresOnTheSocialNetworkMergeIntoABoard() => Device.Play(game =>
    {
        game.ReachLobby();
        game.CreateProfile("Robin");
        var boards = VOQLeaderboards.Instance;
        var rounds = 0;
        // Both submissions below have to finish before the boards are combined, so their
        // completions are counted.
        boards.m_SubmitsDone += () => rounds++;
        // The new board is not kept here; later calls reach it by the name "Friends".
        _ = new VOQLB_Facebook("Friends");
        boards.SubmitHighScore("TotalCoins", 1);
        boards.SubmitHighScore("Friends", 800);
        Assert.True(boards.IsSubmitting);
        game.WaitUntil(() => rounds == 2);

        boards.CombineLeaderboards("Friends");
        // Combining goes on after the call returns, so the entries are read only when the update
        // is over.
        game.WaitUntil(() => !boards.IsUpdating);
        Assert.Equal("001. Robin   800", boards.GetNAroundMe("Friends", 3)!.Single().ToString());
    });

    /// <summary>
    /// A single name shrinks to its initial. With several, the first stays whole and the others
    /// become initials. Extra spaces are ignored, and an empty name stays empty.
    /// </summary>
    [Theory]
    [InlineData("Robin", "R.")]
    [InlineData("Ana Maria Lopes", "Ana M. L.")]
    [InlineData(" Ana  Lopes ", "Ana L.")]
    [InlineData("", "")]
    public void NamesInTheFeedAreShortened(string name, string shown) => Assert.Equal(shown, VOQGameFeed.MakePrivateName(name));
}
