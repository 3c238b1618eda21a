/*
 * Checks what a player meets on launching the game: the welcome and its gift, the sign-in, the
 * invitation, the reward for returning, kept settings and the migration of old records. Each Play
 * on the same TestDevice is a further launch that finds what the one before it saved. Run leaves
 * the call to Launch to the test, which can then prepare cached files, preferences or the clock
 * first. The balance in game.Coins and the text of the top bar's counter are checked apart,
 * because the counter may lag behind while coins fly.
 */
using static Brindlemoor.Game.Tests.FrameworkRig;

namespace Brindlemoor.Game.Tests;

public class LaunchTests
{
    [Fact]
    public void TheFirstLaunchWelcomesTheSecondAsksToSignInAndSettingsAreKept()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(game =>
        {
            game.WaitForLobby();
            game.Wait(1);
            // The back key must not close the welcome, whose button is clicked next. The 5,000
            // coins are already in the balance by then.
            game.Escape();
            Assert.Equal(5000, game.Coins);

            game.Click("Let's play!");
            game.WaitUntil(() => game.Reads("Your first round") && game.CanClick("Play"));
            game.Wait(1);
            game.Escape();
            game.Click("Music switch");
            game.Click("Power saver switch");
            Assert.Equal(30, App.TargetFrameRate);
        });
        device.Play(game =>
        {
            // A single frame is enough: the switches must show the saved settings from the start,
            // with the music off and the sound untouched.
            game.Step();
            Assert.Equal((true, false), (game.Lobby.m_soundButton!.IsOn, game.Lobby.m_musicButton!.IsOn));
            game.Click("Later");
            game.WaitUntil(() => game.CanClick("Play"));
            Assert.Equal(5000, game.Coins);

            // Frame rate matching must respect the saved power saver and stay at 30; the typed key
            // then lifts it to 60.
            FramerateManager.Instance.StartMatching();
            Assert.Equal(30, App.TargetFrameRate);
            game.Type("=");
            game.WaitUntil(() => game.Reads("Entering high quality mode"));
            Assert.Equal(60, App.TargetFrameRate);
        });
        device.Play(game =>
        {
            game.WaitForLobby();
            // By the third launch nothing may lie over the title panel, neither the welcome nor
            // the request to sign in.
            Assert.Equal(game.Lobby.m_titlePanel, game.Lobby.m_panelStack.Peek());
        });
    }

    [Fact]
    public void EmptyTuningKeepsANewPlayerWaitingOnlyBriefly()
    {
        // The server has an empty content folder and the cached resources are an empty object, so
        // tuning comes from neither side. The cache has to be written before Launch.
        var noContent = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "no-content"));
        using var server = new TestServer(contentFolder: noContent.FullName);
        using var device = new TestDevice(server);
        device.Run(game =>
        {
            Directory.CreateDirectory(Services.Folders.Cache);
            File.WriteAllText(Path.Combine(Services.Folders.Cache, "resources.json"), "{}");
            game.Launch();
            game.WaitUntil(() => game.CanClick("Let's play!"), 6);
            game.ExpectError("CurrentDataGroup is missing");
            // The missing tuning is logged as an error, yet the player must still end up signed
            // in.
            Assert.NotNull(Services.Backend.CurrentUser);
        });
    }

    [Fact]
    public void TheWelcomeGiftFliesIntoTheCounterOnceThePopupCloses()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(game =>
        {
            game.WaitUntil(() => game.CanClick("Let's play!"));
            game.Wait(1);
            // The popup already names the gift while the counter behind it still stands at 0.
            Assert.True(game.Reads("5,000") && CoinCounter() == "0", game.Describe());

            var pool = game.Lobby.m_hudCoins;
            game.Click("Let's play!");
            var (flew, between, shown) = (false, false, new List<string>());
            // Two seconds at 60 frames each, watched frame by frame because the flight is brief. A
            // pool that isn't full has coins in the air, and any text other than the two end
            // values, such as 1,250, shows the counter rolling rather than jumping.
            for (var frame = 0; frame < 120; frame++)
            {
                game.Step();
                flew |= !pool.PoolFull;
                shown.Add(CoinCounter());
                between |= CoinCounter() is not ("0" or "5,000");
            }

            Assert.True(flew && between, string.Join(' ', shown.Distinct()));
            Assert.Equal("5,000", CoinCounter());
            game.WaitUntil(() => game.Reads("Press Play to begin!") && pool.PoolFull);
            game.LeaveTable();
            // TryWaitUntil has to run out its three seconds: coming back from the table must
            // neither send coins flying again nor move the counter.
            Assert.False(game.TryWaitUntil(() => !pool.PoolFull || CoinCounter() != "5,000", 3), CoinCounter());
        });
    }

    [Fact]
    public void SigningInFromTheWelcomeFreesTheBackKeyAndLaterLaunchesAskToInvite()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(game =>
        {
            game.Click("Played before? Sign in");
            game.AllowError("online stored fbid does not match");
            game.SubmitProfile("Maud Finch", "New profile");
            game.WaitUntil(() => game.Lobby.m_firstTimeSignInSuccessfulPanel.ActiveSelf);
            game.Lobby.CloseFirstTimeWelcomePanel();
            // The second click must pay nothing: the total is 10,000, against the 5,000 of a first
            // launch without a sign-in.
            game.DoubleClick("Collect");
            game.Wait(2);
            Assert.Equal((10_000, "10,000"), (game.Coins, CoinCounter()));
            game.Escape();
            // Stay belongs to the question about leaving, so finding it shows that the back key
            // gets through once the panels are gone.
            game.Click("Stay");
        });

        foreach (var (earlierLaunches, invites) in new[] { (2, false), (3, true) })
        {
            device.Run(game =>
            {
                // Set before Launch, so that this launch sees the count: two earlier launches
                // bring no invitation, three do.
                Services.Preferences.SetInt("launches", earlierLaunches);
                game.Launch();
                game.WaitForLobby();
                Assert.Equal(invites, game.Lobby.m_playerReferralPanel.ActiveSelf);
            });
        }
    }

    [Fact]
    public void ASignInFromTheWelcomeLeavesTheWelcomeBehind()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(game =>
        {
            game.Click("Played before? Sign in");
            game.AllowError("online stored fbid does not match");
            game.SubmitProfile("Tamsin Vale", "New profile");
            game.WaitUntil(() => game.CanClick("Collect"));
            game.Click("Collect");
            game.Wait(2);
            // Unlike the test above, nothing closes the welcome by hand here; collecting the
            // sign-in's gift has to leave it closed.
            Assert.False(game.Reads("Played before? Sign in") || game.Lobby.m_welcomePanel.ActiveSelf, game.Describe());

            game.Escape();
            game.WaitUntil(() => game.CanClick("Stay"));
        });
    }

    [Fact]
    public void AReturnAfterAWeekPaysTheNotificationOnceAndOffersTheFreeCard()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        var card = 0L;
        device.Play(game => game.WaitForLobby());
        // One hour more than the 168 of a full week.
        device.Time.Advance(TimeSpan.FromHours(169));
        device.Play(game =>
        {
            game.WaitUntil(() => game.Reads("10,000 Free Coins!"));
            Assert.True(game.Reads("A gift for coming back.") && game.DialogPicture() == Icons.Gift, game.Describe());
            game.Click("OK");
            game.Click("Later");
            game.Click("Scratch it!");
            Assert.True(game.Player.IsFreeScratcher && game.Lobby.m_dailyScratcherPanel.ActiveSelf);
            // The reward adds to the expected coins just when the card pays in coins; with another
            // currency the sum stays as it was.
            card = game.Player.ScratcherCurrencyType == GamePlayer.PlayerContext.Coin ? game.Player.P_TotalScratcherReward : 0;
        });

        // The card that was opened and left is paid, as if collected.
        device.Play(game =>
        {
            game.WaitForLobby();
            // The welcome's 5,000 and the notification's 10,000, paid once, with the card's coins
            // on top.
            Assert.Equal(15_000 + card, game.Coins);
        });
    }

    [Fact]
    public void OldRecordsKeepWhatTheirVersionGaveThem() => HeadlessGame.Play(game =>
    {
        game.WaitForLobby();
        // The expected text lists OldBets, OldReturn and MinUnlock in that order. Version 3 at
        // level 7 sets MinUnlock to 2 but at level 5 leaves it at 0, and an unreadable version is
        // treated like version 1, while an empty one gets nothing.
        foreach (var (version, level, expected) in new[]
        {
            ("", 7, "0 0 0"), ("5", 7, "0 0 0"), ("4", 7, "0 0 0"), ("3", 7, "0 0 2"), ("3", 5, "0 0 0"), ("2", 1, "0 1 0"),
            ("1", 7, "1 1 2"), ("junk", 1, "1 1 0"),
        })
        {
            var record = VOQPlayer.Instance.PlayerData;
            string[] marks = ["OldBets", "OldReturn", "MinUnlock"];
            // The cases share one record, so the marks are cleared before each migration.
            Array.ForEach(marks, mark => record[mark].SetValue(0));
            record["voqpVer"].SetValue(version);
            record["level"].SetValue(level);
            M3_GameInfo.MigrateSaveVersion();
            // The version stands on both sides so that a failure names its case.
            Assert.Equal((version, expected), (version, string.Join(' ', marks.Select(mark => record[mark].AsInt()))));
        }
    });

    private static string CoinCounter() =>
        Stage.Root.Find("TopBar")!.Find("Coins")!.GetAllInChildren<Label>(false).First().Text;

    // The launch's lengths of time are reported for tuning; a change of summer time while the game starts is no hour of it.
    [Theory]
    [InlineData("03-02 12:00", "10-25 02:00")]
    [InlineData("02-01 02:00", "03-02 13:00")]
    public void TheTimeTheLaunchTookLeavesOutAChangeOfSummerTime(string summerFrom, string summerTo)
    {
        var time = new ManualTime();
        using var device = new TestDevice { Time = time.InZone(SummerTime.Zone(summerFrom, summerTo)) };
        // Starts half a second early, so that the second advanced after Launch crosses the change
        // in the middle of the launch. Both cases change at one moment, as 12:00 without summer
        // time is 13:00 with it, once into it and once out of it.
        time.ChangeCalendar(TimeSpan.FromSeconds(-0.5));
        device.Run(game =>
        {
            game.Launch();
            time.Advance(TimeSpan.FromSeconds(1));
            game.WaitForLobby();
            var seconds = Reports("Sys.MMStartTime").Select(values => float.Parse(values["time"], System.Globalization.CultureInfo.InvariantCulture));
            // An hour wrongly counted would give about 3,600 seconds more or less, far outside
            // this range. Single also demands that the time is reported once.
            Assert.InRange(Assert.Single(seconds), 0, 2);
        });
    }
}
