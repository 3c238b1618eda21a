namespace Brindlemoor.Game.Tests;

public class LuckOfferTests
{
    private const int JackpotWin = 2000;
    private const int RedWin = 20;

    // Moves are sold whole; seconds as the table's tuning gives them.
    [Theory]
    [InlineData(FixedBoards.Moves, 5, "Get 5 more moves?", "+5 moves")]
    [InlineData(FixedBoards.Moves, 5.5f, "Get 5 more moves?", "+5 moves")]
    [InlineData(FixedBoards.Time, 5, "Get 5 more seconds?", "+5 seconds")]
    [InlineData(FixedBoards.Time, 5.5f, "Get 5.5 more seconds?", "+5.5 seconds")]
    [InlineData(FixedBoards.Pirate, 5, "Save yourself?", null)]
    public void PayingKeepsTheRoundGoingAndDecliningEndsIt(int table, float bonus, string question, string? bought) => HeadlessGame.Play(game =>
    {
        game.SitAt(table, tokens: 12);
        RunOut(game, table, bonus);
        Assert.True(game.Reads(question) && game.Reads("Use") && game.Reads("Your luck tokens: 12"), game.Describe());
        game.DoubleClick("Price");
        game.WaitUntil(() => game.TakesMoves);
        Assert.Equal((7, JackpotWin), (game.Tokens, game.Board.score));
        if (bought is not null)
        {
            // The round goes on at once, so its word lies over the level meter, which holds still until the round is paid.
            ToastWatch.CoversOnly(game, bought, label => ToastWatch.WithinNamed(label, "Level"));
        }

        // The offer comes once a round.
        Assert.False(game.TryWaitUntil(() => !game.Table.IsPlaying, 3));
        Assert.False(game.Lobby.OpenGetMoreMovesPanel(M3_Strings.eGetMoreWhat.NoSkull, 0, true));

        RunOut(game, table);
        var (coins, tokens) = (game.Coins, game.Tokens);
        game.Wait(1);
        game.Escape();
        game.DismissUntil(() => game.IsBetting);
        Assert.Equal(tokens, game.Tokens);
        Assert.Equal(table == FixedBoards.Pirate ? 0 : JackpotWin, game.Coins - coins);
    });

    // The window is closed while the offer waits for an answer: the moves are spent, so the round is paid as a no would
    // have paid it, its win and its experience, at once or at the next launch, and no token is taken. Closed as the offer
    // slides away after a yes, the round is one in play, which a closed window ends unpaid.
    [Theory]
    [InlineData(FixedBoards.Moves, false, JackpotWin, 12)]
    [InlineData(FixedBoards.Pirate, false, 0, 12)]
    [InlineData(FixedBoards.Moves, true, 0, 7)]
    public void ClosingTheWindowAtTheOfferPaysTheRoundAsAnswered(int table, bool buys, int won, long tokens)
    {
        using var device = new TestDevice();
        var (coins, experience, level) = (0L, 0, 0);
        device.Play(game =>
        {
            game.SitAt(table, tokens: 12);
            RunOut(game, table);
            (coins, experience, level) = (game.Coins, game.Player.P_CurrExp, game.Player.P_Level);
            if (buys)
            {
                game.Click("Price");
            }
        });
        device.Play(game =>
        {
            game.WaitForLobby();
            Assert.Equal((coins + won, tokens), (game.Coins, game.Tokens));
            Assert.True(buys != (game.Player.P_Level > level || game.Player.P_CurrExp > experience),
                $"experience {game.Player.P_CurrExp} at level {game.Player.P_Level}, was {experience} at {level}");
        });
    }

    // No offer for a poor round: the window is closed while its last special waits to be popped.
    [Fact]
    public void ClosingTheWindowAsTheRoundWindsDownPaysIt()
    {
        using var device = new TestDevice();
        var (coins, won) = (0L, 0);
        device.Play(game =>
        {
            game.SitAt(FixedBoards.Moves);
            game.StartOn("......H/......./rr.r");
            game.LeaveMoves(1);
            coins = game.Coins;
            game.Swap(3, 0, Check.LEFT);
            game.WaitUntil(() => game.Board.IsRoundEnding);
            won = game.Board.score;
            Assert.True(won >= RedWin && !game.Player.IsPayingOut, game.Describe());
        });
        device.Play(game =>
        {
            game.WaitForLobby();
            Assert.Equal(coins + won, game.Coins);
        });
    }

    // A process that dies where a quit would have paid the round as a no pays it, leaves the next launch where the quit
    // leaves it: the shown win and the bet's experience at an unanswered offer or in the wind-down, the experience alone at
    // the skulls' offer, and after a yes the tokens spent and the round, now in play again, paid once or not at all.
    [Theory]
    [InlineData("the offer", true, true, 12)]
    [InlineData("the offer of seconds", true, true, 12)]
    [InlineData("the skulls' offer", false, true, 12)]
    [InlineData("the yes", false, false, 7)]
    [InlineData("the yes to the skulls' offer", false, false, 7)]
    [InlineData("the offer sliding away after a yes", false, false, 7)]
    [InlineData("the bought moves", false, false, 7)]
    [InlineData("the wind-down", true, true, 0)]
    [InlineData("the payout after a yes", true, true, 7)]
    public void AKillSettlesTheRoundAsTheQuitDoes(string moment, bool paysWin, bool paysExperience, long tokens)
    {
        var (quit, killed) = (NextLaunchAfter(moment, kill: false), NextLaunchAfter(moment, kill: true));
        Assert.Equal(quit.After, killed.After);
        Assert.Equal((killed.AtEnd.Coins + (paysWin ? killed.Won : 0), tokens), (killed.After.Coins, killed.After.Tokens));
        var gained = (killed.After.Level, killed.After.Experience).CompareTo((killed.AtEnd.Level, killed.AtEnd.Experience));
        Assert.True(paysExperience ? gained > 0 : gained == 0, $"{killed.AtEnd} before, {killed.After} after");
    }

    // Too few tokens lead to the store over the offer; tokens bought there are kept whatever the round's answer, and a kill
    // before the yes still owes the round as a no pays it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TokensBoughtAtTheOfferAreKeptAcrossAKill(bool uses)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        var (before, won, bought) = (Array.Empty<long>(), 0, 0L);
        device.Play(game =>
        {
            game.SitAt(FixedBoards.Moves, tokens: 4);
            RunOut(game, FixedBoards.Moves);
            (before, won) = (Standing.FiguresOf(game), game.Board.score);
            game.Click("Price");
            game.Click("Tokens1");
            game.WaitUntil(() => game.Reads("No money is charged"));
            game.Click("Buy");
            game.WaitUntil(() => game.Tokens > 4);
            bought = game.Tokens - 4;
            if (uses)
            {
                game.DismissUntil(() => game.CanClick("Price") && game.Reads("Use"));
                game.Click("Price");
                Assert.Equal(bought - 1, game.Tokens);
            }

            game.Kill();
        });
        var after = Array.Empty<long>();
        device.Play(game =>
        {
            game.WaitForLobby();
            after = Standing.FiguresOf(game);
        });
        Assert.Equal((before[0] + (uses ? 0 : won), 4 + bought - (uses ? 5 : 0)), (after[0], after[1]));
    }

    // The next launch pays a round killed at the offer before it signs in, so the round's experience is this device's alone
    // until a save carries it. Another device of the account that saved meanwhile puts the account's counter ahead, and
    // the sign-in, now or after refusals, keeps the higher experience of the level rather than taking the account's.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoundKilledAtTheOfferKeepsItsExperienceThoughAnotherDeviceSavedSince(bool signInFails)
    {
        using var server = new TestServer();
        using var relay = new Relay(server.Address);
        using var first = new TestDevice(server) { ServerAddress = relay.Address };
        using var second = new TestDevice(server) { Seed = 2 };
        first.Play(game =>
        {
            game.BecomeVeteran(tokens: 12);
            game.LetSave();
        });
        SharedAccount.Copy(first, second);
        var (atEnd, won, owed) = (Array.Empty<long>(), 0, 0);
        first.Play(game =>
        {
            game.ReachLobby();
            game.EnterTable(FixedBoards.Moves);
            RunOut(game, FixedBoards.Moves);
            (atEnd, won, owed) = (Standing.FiguresOf(game), game.Board.score, VOQPlayer.Instance.PlayerData["owedRound"]["xp"].AsInt());
            game.Kill();
        });
        second.Play(game =>
        {
            game.ReachLobby();
            game.WaitUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements, 60);
            game.Earn(-1000);
        });

        var after = Array.Empty<long>();
        first.Run(game =>
        {
            relay.FailsSignIns = signInFails;
            if (signInFails)
            {
                Array.ForEach(Directory.GetFiles(Services.Folders.Credentials, "session*"), File.Delete);
                game.AllowError("Failed to login generic user");
                game.AllowError("failed to sign into service");
            }

            game.Launch();
            game.ReachLobby();
            relay.FailsSignIns = false;
            game.WaitUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements, 60);
            game.LetSave();
            after = Standing.FiguresOf(game);
        });
        var (level, experience) = (Standing.From(atEnd).Level, Standing.From(atEnd).Experience + owed);
        Assert.True(owed > 0);
        Assert.Equal((atEnd[0] + won - 1000, level, experience), (after[0], Standing.From(after).Level, Standing.From(after).Experience));
        var account = server.Operator.List("_User").Single();
        Assert.Equal((level, experience), ((int?)account["lvl"], (int?)account["xp"]));
    }

    // The round before leaves its rules at their game over until the next round's board is dealt, after its bet: a round
    // killed or closed in play after another, as its reels spin or later, owes nothing, as the first round of a sitting.
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void ARoundEndedInPlayAfterAnotherOwesNothing(bool kill, bool asReelsSpin)
    {
        using var device = new TestDevice();
        var before = Array.Empty<long>();
        device.Play(game =>
        {
            game.SitAt(FixedBoards.Moves);
            game.PlayRound();
            game.DismissUntil(() => game.IsBetting);
            game.Click("Play");
            game.WaitUntil(() => game.Table.T_ReelsSpinning > 0);
            if (!asReelsSpin)
            {
                game.WaitUntil(() => game.TakesMoves);
                game.Wait(1);
            }

            before = Standing.FiguresOf(game);
            if (kill)
            {
                game.Kill();
            }
        });
        var after = Array.Empty<long>();
        device.Play(game =>
        {
            game.WaitForLobby();
            after = Standing.FiguresOf(game);
        });
        Assert.Equal(Standing.From(before), Standing.From(after));
    }

    // The game runs in a load context of its own, and only the runtime's own types come back from it.
    private static (Standing AtEnd, int Won, Standing After) NextLaunchAfter(string moment, bool kill)
    {
        using var device = new TestDevice();
        var (atEnd, won, after) = (Array.Empty<long>(), 0, Array.Empty<long>());
        device.Play(game =>
        {
            Reach(game, moment);
            (atEnd, won) = (Standing.FiguresOf(game), game.Board.score);
            if (kill)
            {
                game.Kill();
            }
        });
        device.Play(game =>
        {
            game.WaitForLobby();
            after = Standing.FiguresOf(game);
        });
        return (Standing.From(atEnd), won, Standing.From(after));
    }

    private static void Reach(HeadlessGame game, string moment)
    {
        var table = moment switch
        {
            "the offer of seconds" => FixedBoards.Time,
            "the skulls' offer" or "the yes to the skulls' offer" => FixedBoards.Pirate,
            _ => FixedBoards.Moves,
        };
        game.SitAt(table, tokens: moment == "the wind-down" ? 0 : 12);
        if (moment == "the wind-down")
        {
            // The special left on the board pops as the round winds down, and the win grows with it.
            game.StartOn("......H/......./rr.r");
            game.LeaveMoves(1);
            game.Swap(3, 0, Check.LEFT);
            game.WaitUntil(() => game.Board.IsRoundEnding);
            var before = game.Board.score;
            game.WaitUntil(() => game.Board.score > before);
            Assert.True(game.Table.IsPlaying, game.Describe());
            return;
        }

        RunOut(game, table);
        if (!moment.Contains("yes") && moment != "the bought moves")
        {
            return;
        }

        game.Click("Price");
        Assert.Equal(7, game.Tokens);
        switch (moment)
        {
            case "the offer sliding away after a yes":
                game.Step(5);
                Assert.True(game.Lobby.Signals.IsUp(PanelSignal.Offer), game.Describe());
                break;
            case "the bought moves":
                game.WaitUntil(() => game.TakesMoves);
                break;
            case "the payout after a yes":
                // The bought moves run out too; the round offers no more and ends.
                game.WaitUntil(() => game.TakesMoves);
                game.LeaveMoves(0);
                game.WaitUntil(() => game.Player.IsPayingOut);
                game.Wait(0.5);
                break;
        }
    }

    [Fact]
    public void APoorRoundGetsNoOfferAndAnEmptyPurseLeadsToTheTokenTab() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves, tokens: 4);
        game.StartOn("rr.r");
        game.LeaveMoves(1);
        game.Swap(3, 0, Check.LEFT);
        game.WaitUntil(() => !game.Table.IsPlaying);
        Assert.Equal(RedWin, game.Board.score);
        game.FinishRound();

        RunOut(game, FixedBoards.Moves);
        Assert.True(game.Reads("Get tokens") && !game.Reads("Use"), game.Describe());
        game.Click("Price");
        game.WaitUntil(() => game.CanClick("Tokens1"));
        game.Wait(1);
        game.Escape();
        game.WaitUntil(() => game.CanClick("Price"));
        Assert.Equal((4, true), (game.Tokens, game.Table.IsPlaying));
    });

    // The last move's jackpot coins are still in the air as the offer comes up. The offer stands over the board that they fly
    // from, so they pass beneath it rather than across it.
    [Fact]
    public void TheLastMovesCoinsFlyBeneathTheOffer() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves, tokens: 12);
        game.StartOn("JJ.J");
        game.Table.SelectedTable.m_luckBonus = 5;
        game.LeaveMoves(1);
        var (pool, offer) = (game.Lobby.m_hudTableCoins, game.Lobby.m_getMoreMovesPanel.Child("Popup")!);
        game.Swap(3, 0, Check.LEFT);
        var beneath = 0;
        for (var frame = 0; frame < 600 && (!game.CanClick("Price") || !pool.PoolFull); frame++)
        {
            game.Step(1);
            var box = offer.ActiveInHierarchy ? CoinWatch.ScreenBox(offer) : default;
            var over = pool.Node.GetAllInChildren<CoinScale>(false).Select(coin => coin.Node).FirstOrDefault(coin =>
                coin.Get<Sprite>()!.Alpha > 0.01f && game.ScreenOf(coin) is var at
                && at.X > box.Min.X && at.X < box.Max.X && at.Y > box.Min.Y && at.Y < box.Max.Y);
            if (over is not null)
            {
                Assert.True(FirstQuadOf(over) < FirstQuadOf(offer), $"a coin at {game.ScreenOf(over)} is drawn over the offer");
                beneath++;
            }
        }

        Assert.True(game.CanClick("Price") && beneath > 0, $"{beneath} frames of coins beneath the offer");
    });

    // Where the node's first quad lies among the frame's, back to front: the first that goes when it is hidden.
    private static int FirstQuadOf(Node node)
    {
        var (shown, without) = (new DrawList(), new DrawList());
        Stage.Draw(shown);
        node.Hidden = true;
        Stage.Draw(without);
        node.Hidden = false;
        var index = 0;
        while (index < without.Quads.Count && shown.Quads[index] == without.Quads[index])
        {
            index++;
        }

        return index;
    }

    private readonly record struct Standing(long Coins, long Tokens, int Level, int Experience)
    {
        public static long[] FiguresOf(HeadlessGame game) => [game.Coins, game.Tokens, game.Player.P_Level, game.Player.P_CurrExp];

        public static Standing From(long[] figures) => new(figures[0], figures[1], (int)figures[2], (int)figures[3]);
    }

    // A jackpot makes the round worth saving.
    private static void RunOut(HeadlessGame game, int table, float luckBonus = 5)
    {
        game.StartOn(table == FixedBoards.Pirate ? "JJ.J/......./SS.S" : "JJ.J");
        game.Table.SelectedTable.m_luckBonus = luckBonus;
        if (table == FixedBoards.Moves)
        {
            game.LeaveMoves(1);
        }

        game.Swap(3, table == FixedBoards.Pirate ? 2 : 0, Check.LEFT);
        if (table == FixedBoards.Pirate)
        {
            game.Wait(1);
            game.WaitUntil(() => game.TakesMoves);
            game.Swap(3, 0, Check.LEFT);
        }

        game.WaitUntil(() => game.CanClick("Price"), 120);
    }
}
