/*
 * Plays on a device against a test server, breaks the link between them at a chosen moment, and
 * compares the game's balance and progress with what the server has stored. The break is a stopped
 * server, an offline device, a lost request or answer, or a killed process. Changes made meanwhile
 * wait on the device and go out with a retry or the next launch, so the tests restore the link and
 * give it time before they check. Successive runs on one device share its folders, which is how a
 * restart is played. A new account starts with 5,000 coins, and the expected sums build on that.
 */
namespace Brindlemoor.Game.Tests;

/// <summary>Coins and progress are neither lost nor doubled, whatever happens to the connection.</summary>
public sealed class SyncTests : OnlineScenario
{
    [Fact]
    public void RoundsPlayedWhileTheServerIsDownReachItOnceItIsBack() => Device.Play(game =>
    {
        game.ReachLobby();
        game.LetSave();
        game.ExpectCoins(5000);

        game.AllowOutage();
        game.AllowError("reqJP");
        game.AllowError("ReqJP");
        Server.Stop();
        game.BecomeVeteran(level: 1, coins: 5000);
        game.EnterTable(0);
        game.PlayRound();
        var (coins, experience) = (game.Coins, game.Player.P_CurrExp);
        // A round that left the balance at 5,000 would let the later check of the coins pass with
        // nothing sent.
        Assert.NotEqual(5000, coins);

        Server.Start();
        // No further change is made, so the retry alone has to bring the round to the server.
        game.LetRetry();
        game.ExpectCoins(coins);
        Assert.Equal((experience, game.Player.P_Level), (Server.Stored("xp"), Server.Stored("lvl")));
    });

    [Fact]
    public void AFirstStartWithoutTheServerPlaysOnAndSeedsTheAccountLater()
    {
        Server.Stop();
        Device.Play(game =>
        {
            game.AllowOutage();
            game.Click("OK");
            game.ExpectError("failed to sign into service");
            game.ReachLobby();
            // No account exists yet. 5,000 - 1,200 = 3,800 stays in the device's record and must
            // seed the account at the next launch, in place of the starting coins.
            game.Earn(-1200);
            game.Player.HighRollerTier = 1;
        });

        Server.Start();
        Device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            game.ExpectCoins(3800);
            Assert.Equal((1, 1), (game.Player.HighRollerTier, Server.Stored("highRollerTier")));
        });
    }

    [Fact]
    public void AFirstStartWithoutTheServerSignsInByItselfOnceItIsBackAndTheLobbyIsIdle()
    {
        Server.Stop();
        Device.Play(game =>
        {
            game.AllowOutage();
            game.Click("OK");
            game.BecomeVeteran(level: 1, coins: 5000);
            game.LetRetry();
            // A retry that fails in the background must not bring up another dialog.
            Assert.Null(Services.Modals.Current);

            game.EnterTable(0);
            game.StartRound();
            Server.Start();
            game.LetRetry();
            game.FinishRound();
            // The server is back and a retry has gone by, yet there is no user row: the first
            // sign-in waits until the player has left the table.
            Assert.Empty(Server.Operator.List("_User"));

            var (coins, experience) = (game.Coins, game.Player.P_CurrExp);
            game.LeaveTable();
            game.LetRetry();
            game.ExpectCoins(coins);
            Assert.Equal((experience, experience), (game.Player.P_CurrExp, Server.Stored("xp")));
            game.Earn(7);
            game.ExpectCoins(coins + 7);
            game.EnterTable(0);
        });
    }

    [Fact]
    public void AVisitToAnotherServerLeavesTheFirstAccountAsItWas()
    {
        // Each server keeps its own balance: the first holds 5,000 + 900 = 5,900, the second
        // starts at 5,000 and drops to 4,900, and the return adds 1 to the first, for 5,901.
        using var shared = new TestServer();
        Device.Play(game =>
        {
            game.ReachLobby();
            game.Earn(900);
        });

        var address = shared.Address;
        Device.Run(game =>
        {
            Services.Backend = new HttpBackend(Task.FromResult<Uri?>(address), Services.Folders.Credentials);
            Arrive(game);
            game.AllowError("possibly invalid hollinuser");
            game.Earn(-100);
            Assert.Equal((4900, 4900), (game.Coins, shared.Stored("chips")));
        });

        Device.Run(game =>
        {
            Arrive(game);
            game.Earn(1);
            game.ExpectCoins(5901);
        });

        // The kept session is the other server's.
        static void Arrive(HeadlessGame game)
        {
            game.Launch();
            game.AllowError("Invalid session token");
            game.AllowError("FAILED TO SYNC PERF OBJECT");
            game.AllowError("Invalid hollin token handle");
            game.ReachLobby();
            game.LetRetry();
        }
    }

    [Fact]
    public void WholeValuesCanBeWrittenInPlaceOfIncrements()
    {
        // The resource must be in place before the game starts. The check of FallbackToSet proves
        // that it took effect, since the balances alone would come out the same with increments.
        SetResource("HollinUseSet", """{ "description": "1" }""");
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 3, coins: 800);
            game.LetSave();
            game.ExpectCoins(800);
            Assert.True(OZMService.Instance.FallbackToSet);
            Assert.Equal(3, Server.Stored("lvl"));

            game.Earn(-300);
            game.ExpectCoins(500);
        });
    }

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, -300, false)]
    [InlineData(true, -300, true)]
    [InlineData(false, -300, false)]
    [InlineData(false, 300, true)]
    public void ABrokenSaveCountsOnceAcrossRestarts(bool reachedServer, int laterChange, bool nextStartIsCutOff)
    {
        // Larger than int.MaxValue (2,147,483,647), so a balance cut to 32 bits on the way would
        // show.
        const long Win = 3_000_000_000;
        Device.Run(game =>
        {
            var network = game.LaunchOnUnreliableNetwork();
            game.ReachLobby();
            game.LetSave();
            game.AllowOutage();
            (network.LosesAnswers, network.LosesRequests) = (reachedServer, !reachedServer);
            game.Earn(Win);
            game.Earn(laterChange);
            // The later change is missing from both figures: it waits on the device while the save
            // before it is unanswered. With a win that arrived and a later -300, the server has
            // 3,000,005,000 here.
            Assert.Equal(reachedServer ? 5000 + Win : 5000, Server.Stored("chips"));
            game.Kill();
        });

        Device.Run(game =>
        {
            var network = game.LaunchOnUnreliableNetwork();
            network.LosesRequests = nextStartIsCutOff;
            game.AllowOutage();
            game.ReachLobby();
            game.Earn(-50);
            network.LosesRequests = false;
            game.LetRetry();
            // The win counts once whether its save arrived or not. With a later change of -300 the
            // sum is 3,000,004,650; counting an arrived win again would add another 3,000,000,000.
            game.ExpectCoins(5000 + Win + laterChange - 50);
        });
    }

    [Fact]
    public void ALostAnswerAndAChangeInMidSaveSettleWithinTheRun() => Device.Run(game =>
    {
        var network = game.LaunchOnUnreliableNetwork();
        game.ReachLobby();
        game.LetSave();
        game.AllowOutage();
        network.LosesAnswers = true;
        game.Earn(700);
        network.LosesAnswers = false;
        game.Earn(-100);
        // The 700 arrived unanswered and must not count again: 5,000 + 700 - 100 = 5,600, where a
        // double count would give 6,300.
        game.ExpectCoins(5600);

        game.Player.AddChips(-10, "test");
        // The cached increment shows that the -10 has been taken up for a save, so the -20 comes
        // while that save is still unsettled.
        game.WaitUntil(() => VOQServiceManager.Instance.GetIncrementCacheValue("chips") != 0);
        game.Earn(-20);
        game.ExpectCoins(5570);
    });

    // A change made while the device is offline is put off, and nothing else may come to send it: the next change could
    // be long in coming, and the account's other devices would go on without it.
    [Fact]
    public void ABetTakenOfflineReachesTheServerOnceTheDeviceIsOnlineAgain() => Device.Play(game =>
    {
        game.ReachLobby();
        game.Earn(1);
        var before = Server.Stored("chips");
        game.IsOnline = false;
        game.Player.BetChips(4000);
        game.Wait(2);
        game.IsOnline = true;
        game.WaitUntil(() => Server.Stored("chips") == before - 4000, 10);
        game.ExpectCoins(before - 4000);
    });

    [Fact]
    public void ALevelAndATierReachedOfflineSurviveARestart()
    {
        Device.Play(game =>
        {
            game.ReachLobby();
            game.Player.P_CurrExp = 3;
            game.Earn(1);
            game.IsOnline = false;
            // However far the experience overshoots, one assignment gains one level: the next run
            // expects level 2.
            game.Player.P_CurrExp = int.MaxValue / 2;
            // Less than the 3 that the server was sent on the level before. Taking the higher
            // experience regardless of level would bring back 3, so the check for 2 catches it.
            game.Player.P_CurrExp = 2;
            game.Player.HighRollerTier = 1;
            game.Earn(1);
        });

        Device.Play(game =>
        {
            game.ReachLobby();
            game.Earn(1);
            Assert.Equal((2, 2, 1), (game.Player.P_Level, game.Player.P_CurrExp, game.Player.HighRollerTier));
            Assert.Equal((2, 2, 1), (Server.Stored("lvl"), Server.Stored("xp"), Server.Stored("highRollerTier")));
        });
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4000, true)]
    [InlineData(4000, false)]
    public void TheDeviceIdAloneBringsTheProgressBack(int winnings, bool keepsSession)
    {
        Device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            game.Earn(winnings);
            game.Kill();
            // The local record goes in every case, and the session in one. The balance can then
            // come only from the server, through the credentials that are left.
            Array.ForEach(Directory.GetFiles(Services.Folders.Save), File.Delete);
            Array.ForEach(keepsSession ? [] : Directory.GetFiles(Services.Folders.Credentials, "session*"), File.Delete);
        });

        Device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            game.ExpectCoins(5000 + winnings);
            Assert.Single(Server.Operator.List("_User"));
        });
    }

    // A first start without the server plays on; the server comes back and the game signs up by itself, and the save that
    // seeds the new account with the record's balance is lost with the process, perhaps after more play. The next launch
    // may start offline too.
    [Theory]
    [InlineData(0, false)]
    [InlineData(-100, false)]
    [InlineData(-100, true)]
    public void AnAccountWhoseSeedWasLostWithTheProcessTakesTheRecordsBalance(int playedAfter, bool relaunchesOffline)
    {
        using var device = new Handset(Server, seed: 1);
        var relay = device.Relay;
        relay.LosesRequests = true;
        device.Launch();
        device.Do("earn -1200");
        relay.LosesRequests = false;
        // The callback forges no answer, as it returns null; it only watches the paths. The
        // sign-up passes, and the first request for the user object turns the loss on. The |=
        // keeps it on for whatever follows, so the seed can't slip through on a retry.
        relay.Forge = path =>
        {
            relay.LosesRequests |= path.Contains("/objects/_User", StringComparison.Ordinal);
            return null;
        };
        device.Do("wait 20");
        // The account exists but has no balance, which is the state that the next launch must
        // recognise.
        Assert.Null(Server.Operator.List("_User").Single()["chips"]);
        device.Do($"earn {playedAfter}");
        device.End(killed: true);

        // Cleared before the link is restored, or the next save of the user object would cut it
        // again.
        relay.Forge = null;
        relay.LosesRequests = relaunchesOffline;
        device.Launch();
        relay.LosesRequests = false;
        device.Do("earn 50");
        // With -100 played after the lost seed this is 3,750, and without it 3,850. Neither the
        // missing balance read as zero nor the starting 5,000 may replace the record's.
        var owed = 5000 - 1200 + playedAfter + 50;
        Assert.Equal([$"{owed}", $"{owed}"], [device.Do("sync")[0], $"{Server.Operator.List("_User").Single()["chips"]}"]);
    }
}
