using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brindlemoor.Game.Tests;

public sealed class RedeemTests
{
    // Each grant's alert names the amount in its title and says under it where the gift went.
    [Theory]
    [InlineData("coins", 700, "Redeemed code for 700 coins", "The coins are in your balance.", Icons.CoinPile)]
    [InlineData("lvl", 9, "Redeemed code for 700 coins and to Level 9.", "and your level has gone up.", Icons.CoinPile)]
    [InlineData("ltokens", 12, "+12 Luck Tokens", "The Luck Tokens are in your balance.", Icons.TokenPile)]
    public void AGoodCodeSaysWhatItGaveAndWhereItWent(string field, int value, string title, string line, string picture)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        (string, long)[] grants = field == "lvl" ? [("coins", 700), (field, value)] : [(field, value)];
        server.Operator.AddRedeemCode("FAIR", grants);
        device.Play(game =>
        {
            game.ReachLobby();
            game.Click("Menu");
            game.Redeem("FAIR");
            Assert.True(game.Reads(title) && game.Reads(line) && game.DialogPicture() == picture, game.Describe());
            game.Click("OK");
        });
    }

    // A code's tier is a gift, as its level is: it raises the tier, and never takes the player below the one they reached,
    // here or on the account.
    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(2, 1, 2)]
    public void ACodesTierRaisesTheTierAndNeverLowersIt(int reached, int granted, int kept)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        server.Operator.AddRedeemCode("TIER", ("highroller", granted));
        device.Play(game =>
        {
            game.BecomeVeteran();
            game.Player.HighRollerTier = reached;
            game.LetSave();
            game.Click("Menu");
            game.Redeem("TIER");
            game.LetSave();
            Assert.Equal(kept, game.Player.HighRollerTier);
        });

        device.Play(game =>
        {
            game.ReachLobby();
            Assert.Equal(kept, game.Player.HighRollerTier);
        });
        Assert.Equal(kept, (long?)server.Operator.List("_User").Single()["highRollerTier"]);
    }

    // A broken server, or a slip of the operator's, puts a number into a code that no code should give. The code still
    // gives its 700 coins, unless the broken number is the coins.
    [Theory]
    [InlineData("coins", long.MaxValue, 5000)]
    [InlineData("coins", -1_000_000, 5000)]
    [InlineData("ltokens", -1_000_000, 5700)]
    [InlineData("lvl", int.MaxValue, 5700)]
    [InlineData("highroller", -5, 5700)]
    [InlineData("highroller", int.MaxValue, 5700)]
    [InlineData("consecutiveday", int.MaxValue, 5700)]
    public void ACodeGivesNothingThatNoCodeCouldGive(string field, long value, long coins)
    {
        using var server = new TestServer();
        using var relay = new Relay(server.Address);
        using var device = new TestDevice(server) { ServerAddress = relay.Address };
        server.Operator.AddRedeemCode("BROKEN", ("coins", 700));
        relay.Rewrite = (path, answer) =>
        {
            var code = JsonNode.Parse(answer)!;
            if (path.Contains("/objects/Redeem/", StringComparison.Ordinal) && code["fields"] is JsonObject fields)
            {
                fields[field] = value;
            }

            return Encoding.UTF8.GetBytes(code.ToJsonString());
        };
        device.Play(game =>
        {
            game.ReachLobby();
            game.Click("Menu");
            game.Redeem("BROKEN");
            game.WaitUntil(() => game.Reads("Redeemed code"), 10);
            Assert.False(game.Texts().Any(text => Regex.IsMatch(text, @"-\d|2147483647|9,223,372")), game.Describe());
            Assert.Equal((coins, 0L, 1, 0), (game.Coins, game.Player.P_LuckToken, game.Player.P_Level, game.Player.HighRollerTier));
        });
    }

    // The answer is lost with its connection, or comes too late for the game to wait on it.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ACodeWhoseAnswerWasLostGrantsOnce(bool relaunch, bool timesOut)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        server.Operator.AddRedeemCode("LOST", ("coins", 700));
        device.Run(game =>
        {
            Services.Backend = timesOut
                ? new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, new HoldsFirstAnswer(HttpMethod.Delete, "Redeem"))
                {
                    // Only the held answer may run out of time: on a busy machine the launch's other requests took a second.
                    TimeLimit = TimeSpan.FromSeconds(4),
                }
                : new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, new LosesFirstDeleteAnswer("Redeem"));
            game.Launch();
            game.ReachLobby();
            game.AllowError("redeem");
            game.Click("Menu");
            game.Redeem("LOST");
            game.ExpectCoins(5000);
            if (relaunch)
            {
                game.Kill();
                return;
            }

            // The game asks again by itself, and the server answers the spender alike.
            game.WaitUntil(() => game.Reads("Redeemed code for 700 coins") || game.Reads("Failed to redeem code"), 10);
            Assert.True(game.Reads("Redeemed code for 700 coins"), game.Describe());
            game.Click("OK");
            game.LetSave();
            game.ExpectCoins(5700);
            game.Redeem("LOST");
            Assert.True(game.Reads("Failed to redeem code") && game.Reads("No such code was found."), game.Describe());
            game.Click("OK");
            game.ExpectCoins(5700);
        });

        if (relaunch)
        {
            // The launch spends the code again by itself, as the run that lost the answer would have. It is watched
            // before the lobby is reached, whose way there would sweep the alert away.
            device.Run(game =>
            {
                game.AllowError("redeem");
                game.Launch();
                game.WaitUntil(() => game.CanClick("Later"));
                game.Click("Later");
                game.WaitUntil(() => game.Reads("Redeemed code for 700 coins") && game.CanClick("OK"));
                Assert.Equal(Icons.CoinPile, game.DialogPicture());
                game.Click("OK");
                game.ReachLobby();
                game.LetSave();
                game.ExpectCoins(5700);
                game.Click("Menu");
                EnterAgain(game);
            });
        }

        Assert.Single(server.Operator.List("Redeemed"));

        static void EnterAgain(HeadlessGame game)
        {
            game.Redeem("LOST");
            Assert.True(game.Reads("Failed to redeem code") && game.Reads("No such code was found.")
                && game.DialogPicture() == Icons.Ticket, game.Describe());
            game.Click("OK");
            game.ExpectCoins(5700);
        }
    }

    // A card that a code grants comes beside the daily free card, due or not: collecting it, or a kill that leaves it to
    // the next launch, leaves that card's wait as it stood.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ACodesCardLeavesTheDailyCardsWaitAlone(bool dailyCardDue, bool killed)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        server.Operator.AddRedeemCode("CARD", ("scratcher", 1));
        var due = DateTime.MinValue;
        device.Run(game =>
        {
            game.Launch();
            game.BecomeVeteran();
            due = Clock.UtcNow.AddSeconds(dailyCardDue ? -60 : 3600);
            game.Player.P_ScratcherTime = due;
            game.Lobby.UpdateScratcherTime();
            game.LetSave();
            game.Click("Menu");
            game.Redeem("CARD");
            game.WaitUntil(() => game.Lobby.IsScratchCardOpen && game.Player.ScratcherGameFinished == GamePlayer.PlayerContext.CardInPlay);
            if (killed)
            {
                game.Scratch(0, 2);
                game.LetSave();
                game.Kill();
                return;
            }

            game.ScratchCard();
            game.DoubleClick("Collect");
            game.LetSave();
            Assert.Equal(due, game.Player.P_ScratcherTime, TimeSpan.FromSeconds(1));
        });

        device.Run(game =>
        {
            game.Launch();
            game.WaitForLobby();
            Assert.Equal(due, game.Player.P_ScratcherTime, TimeSpan.FromSeconds(1));
        });
    }

    // A slow answer grants a code's card while a bought card is scratched, and the code's card waits its turn; so may a
    // second bought card. The code is spent on the server by then, so a kill before the waiting cards open leaves each to
    // the next launch, which opens each once, and the daily card's wait stays as it stood.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACodesCardThatWaitsItsTurnOutlivesAKill(bool anotherBought)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        server.Operator.AddRedeemCode("CARD", ("scratcher", 1));
        var due = DateTime.MinValue;
        device.Run(game =>
        {
            var network = new HoldsFirstAnswer(HttpMethod.Delete, "Redeem");
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, network)
            {
                TimeLimit = TimeSpan.FromMinutes(1),
            };
            game.Launch();
            game.BecomeVeteran();
            due = Clock.UtcNow.AddSeconds(3600);
            game.Player.P_ScratcherTime = due;
            game.Lobby.UpdateScratcherTime();
            game.Click("Menu");
            (game.KeepsTheWallClocksPace, game.WaitsForNetwork) = (true, false);
            game.Redeem("CARD");
            game.WaitUntil(() => network.HasHeld, 60);
            game.Escape();
            game.Buy("BuyScratchCard");
            game.WaitUntil(() => game.CanClick("Reveal all"));
            if (anotherBought)
            {
                VOQStoreRegistry.Instance.GetItem(StoreCatalogue.ScratchCard)!.Node.Get<ItemGrantScratchers>()!.VOQBuySuccess();
            }

            network.Release();
            (game.KeepsTheWallClocksPace, game.WaitsForNetwork) = (false, true);
            game.WaitUntil(() => VOQPlayer.Instance.PlayerData["pendingRedeem"].AsString().Length == 0, 60);
            game.Wait(1);
            Assert.True(game.CanClick("Reveal all"), game.Describe());
            game.LetSave();
            game.Kill();
        });

        Assert.Single(server.Operator.List("Redeemed"));
        var cards = anotherBought ? 2 : 1;
        for (var launch = 0; launch < 2; launch++)
        {
            device.Run(game =>
            {
                game.Launch();
                game.WaitForLobby();

                // The launch asks a player who hasn't signed in to the social network to; the cards wait behind it.
                if (game.TryWaitUntil(() => game.CanClick("Later"), 5))
                {
                    game.Click("Later");
                }

                var opened = 0;
                for (; game.TryWaitUntil(() => game.CanClick("Reveal all"), 5); opened++)
                {
                    game.Click("Reveal all");
                    game.WaitUntil(() => game.CanClick("Collect") || game.CanClick("Done"));
                    game.Click(game.CanClick("Collect") ? "Collect" : "Done");
                    game.WaitUntil(() => !game.Lobby.m_dailyScratcherPanel.ActiveSelf);
                }

                Assert.Equal(launch == 0 ? cards : 0, opened);
                Assert.Equal(due, game.Player.P_ScratcherTime, TimeSpan.FromSeconds(1));
                game.LetSave();
            });
        }
    }

    // A level reached behind the menu waits there for its panel; a code typed in meanwhile lifts the player past it, and the
    // launch dies before the panel comes. The next launch still owes that level its prize wheel, and pays the wheel once.
    [Fact]
    public void ALevelUpOwedWhenACodeLiftsThePlayerPastItKeepsItsWheelAcrossAKill()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        server.Operator.AddRedeemCode("LIFT", ("coins", 700), ("lvl", 10));
        long balance = 0;
        device.Play(game =>
        {
            LiftPastALevelUpBehindTheMenu(game);
            Assert.Equal(10, game.Player.P_Level);
            balance = game.Player.P_Currency + game.Player.P_LuckToken;
            game.Kill();
        });

        device.Play(game =>
        {
            game.ReachLobby();
            Assert.True(game.TryWaitUntil(() => game.CanClick("Spin"), 30), "No prize wheel for the owed level: " + game.Describe());
            game.Click("Spin");
            game.WaitUntil(() => game.CanClick("Collect"), 30);
            game.Click("Collect");
            game.WaitUntil(() => !game.Lobby.m_levelUpPanel.ActiveSelf);
            game.LetSave();
            var paid = game.Player.P_Currency + game.Player.P_LuckToken;
            Assert.True(paid > balance, $"{paid} coins and tokens after the wheel, {balance} before it");
        });

        device.Play(game =>
        {
            game.ReachLobby();
            Assert.False(game.TryWaitUntil(() => game.CanClick("Spin"), 10), "The wheel came again: " + game.Describe());
            Assert.Equal(10, game.Player.P_Level);
        });
    }

    // The level-up waits behind the menu, or in the record across a kill, while a code lifts the player past it. Its wheel
    // and its panel, whose prize is that level's, name that level and not the one the code gave.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelUpOwedWhenACodeLiftsThePlayerPastItNamesItsOwnLevel(bool killed)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        server.Operator.AddRedeemCode("LIFT", ("coins", 700), ("lvl", 10));
        device.Play(game =>
        {
            LiftPastALevelUpBehindTheMenu(game);
            if (killed)
            {
                game.Kill();
                return;
            }

            game.Escape();
            NamesLevelFive(game);
        });

        if (killed)
        {
            device.Play(game =>
            {
                game.WaitForLobby();
                NamesLevelFive(game);
            });
        }

        static void NamesLevelFive(HeadlessGame game)
        {
            game.DismissUntil(() => game.CanClick("Spin"), 30);
            Assert.Equal(10, game.Player.P_Level);
            Assert.Equal("5", game.Lobby.m_spinnerPanel.Find("Level")!.GetInChildren<Label>()!.Text);
            game.Click("Spin");
            game.WaitUntil(() => game.CanClick("Collect"), 30);
            Assert.Equal("5", game.Lobby.m_levelUpPanel.Find("Level")!.GetInChildren<Label>()!.Text);
            game.Click("Collect");
        }
    }

    // A level-up 5 reached behind the menu waits there for its panel, and the code "LIFT" typed in meanwhile lifts the player
    // to level 10.
    private static void LiftPastALevelUpBehindTheMenu(HeadlessGame game)
    {
        game.BecomeVeteran(level: 4);
        game.Click("Menu");
        game.Player.P_PlayerGainedExp(game.Player.ToNextLevelXP);
        game.Wait(1);
        game.Redeem("LIFT");
        game.Click("OK");
        game.LetSave();
    }

    // A slow network keeps the first fetch of a code while the player enters it again; the second copy spends it, loses
    // its answer, and the launch is killed before trying again. The code must still be granted once, at the next launch.
    [Fact]
    public void ACodeEnteredAgainWhileItsFetchIsSlowGrantsOnce()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        server.Operator.AddRedeemCode("TWICE", ("coins", 700));
        device.Run(game =>
        {
            var lost = new LosesFirstDeleteAnswer("Redeem");
            var slow = new HoldsFirstAnswer(HttpMethod.Get, "Redeem", lost);
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, slow)
            {
                TimeLimit = TimeSpan.FromMinutes(1),
            };
            game.Launch();
            game.BecomeVeteran();
            game.AllowError("redeem");
            game.Click("Menu");
            (game.KeepsTheWallClocksPace, game.WaitsForNetwork) = (true, false);
            game.Redeem("TWICE");
            game.WaitUntil(() => slow.HasHeld);
            game.Redeem("TWICE");
            slow.Release();
            (game.KeepsTheWallClocksPace, game.WaitsForNetwork) = (false, true);
            game.WaitUntil(() => lost.HasLost);
            game.Wait(0.5);
            game.Kill();
        });

        device.Run(game =>
        {
            game.AllowError("redeem");
            game.Launch();
            game.ReachLobby();
            game.Wait(5);
            game.ReachLobby();
            game.LetSave();
            game.ExpectCoins(1_000_700);
        });

        Assert.Single(server.Operator.List("Redeemed"));
    }

    // The session has ended on the server, before the code is spent or while its answer is lost, which the game learns
    // only from the next call that needs it; spending a code needs none. The try again must be answered as the first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACodeSpentWithAnEndedSessionWhoseAnswerWasLostGrantsOnce(bool endsWhileLost)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        server.Operator.AddRedeemCode("LOST", ("coins", 700));
        device.Run(game =>
        {
            var userId = "";
            var network = new LosesFirstDeleteAnswer("Redeem",
                whileLost: endsWhileLost ? () => server.Operator.RevokeSessions(userId) : null);
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, network);
            game.Launch();
            game.ReachLobby();
            game.AllowError("redeem");
            game.AllowError("Invalid");
            userId = VOQServiceManager.Instance.UserId;
            if (!endsWhileLost)
            {
                server.Operator.RevokeSessions(userId);
            }

            game.Click("Menu");
            game.Redeem("LOST");
            game.WaitUntil(() => game.Reads("Redeemed code for 700 coins") || game.Reads("Failed to redeem code"), 10);
            Assert.True(game.Reads("Redeemed code for 700 coins"), game.Describe());
            game.Click("OK");
            game.LetSave();
            game.ExpectCoins(5700);
        });
    }

    // Every try at the first code loses its answer, and the server spent it all the same. The player types another code,
    // which must not take the first one's place in the record, or the first would be granted nowhere.
    [Fact]
    public void ACodeWhoseEveryTryLostItsAnswerIsGrantedBeforeTheNextCode()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        server.Operator.AddRedeemCode("LOST", ("coins", 700));
        server.Operator.AddRedeemCode("NEXT", ("coins", 300));
        device.Run(game =>
        {
            var lost = new LosesFirstDeleteAnswer("Redeem", VOQServiceManager.kServiceRetries);
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, lost);
            game.Launch();
            game.ReachLobby();
            game.AllowError("redeem");
            game.Click("Menu");
            game.Redeem("LOST");
            game.WaitUntil(() => game.Reads("Failed to redeem code"), 20);
            game.Click("OK");
            game.Redeem("NEXT");
            game.DismissUntil(() => game.Reads("Redeemed code for 300 coins"));
            game.Click("OK");
            game.LetSave();
        });

        device.Play(game =>
        {
            game.ReachLobby();
            game.ExpectCoins(6000);
        });
        Assert.Equal(2, server.Operator.List("Redeemed").Count);
    }

    // The launch spends a code that an earlier one left pending once the lobby is quiet. A player who goes to a table
    // before the answer comes hears of the grant when they are back, not over the table, and it is granted once.
    [Fact]
    public void APendingCodeSpentAtLaunchWaitsForTheLobbyToTellOfItsGrant() => SpendAPendingCodeAtLaunch(
        ("coins", 700),
        whileHeld: game => game.EnterTable(0),
        afterwards: game =>
        {
            game.Wait(3);
            Assert.True(Services.Modals.Current == null && game.Coins == 1_000_000, game.Describe());

            game.Click("Menu");
            game.Click("Leave table");
            game.DismissUntil(() => game.Reads("Redeemed code for 700 coins"));
            game.Click("OK");
            game.LetSave();
            game.ExpectCoins(1_000_700);
        });

    // The answer to a pending code that grants a card comes while the free card is half scratched. The granted card follows
    // the free one, rather than laying fresh foil over it and paying it unseen.
    [Fact]
    public void APendingCodesCardThatComesWhileACardIsScratchedFollowsIt() => SpendAPendingCodeAtLaunch(
        ("scratcher", 1),
        whileHeld: game =>
        {
            game.Player.P_ScratcherTime = Clock.UtcNow;
            game.Lobby.UpdateScratcherTime();
            game.DismissUntil(() => game.CanClick("DailyCollect"));
            game.Click("DailyCollect");
            game.DoubleClick("Scratch it!");
            game.Scratch(0, 2);
        },
        afterwards: game =>
        {
            game.Wait(3);
            var foil = game.Card.scratchTexture.scratchableTexture!;
            Assert.Equal(0, foil[foil.Width / 2, foil.Width / 6].A);

            for (var card = 0; card < 2; card++)
            {
                game.WaitUntil(() => game.Player.ScratcherGameFinished == GamePlayer.PlayerContext.CardInPlay);
                game.ScratchCard();
                game.DoubleClick("Collect");
            }

            game.ReachLobby();
            Assert.False(game.Lobby.m_dailyScratcherPanel.ActiveInHierarchy);
        });

    // The launch spends Ann's pending code by itself, and its answer comes once she has switched to Dee. The grant is Ann's
    // record's, which still holds the code and spends it again at her sign-in: Dee is given nothing, and Ann is given it once.
    [Fact]
    public void APendingCodeAnsweredAfterASwitchOfPlayerIsGrantedOnceToItsOwnPlayer()
    {
        long annsCoins = 0, deesCoins = 0;
        SpendAPendingCodeAtLaunch(
            ("coins", 700),
            whileHeld: game =>
            {
                annsCoins = game.Coins;
                game.AllowError("possibly invalid hollinuser");
                game.OpenMenuEntry("Switch player");
                game.FillInProfile("Dee", "New profile");
                game.Click("Collect");
                game.Wait(1.5);
                deesCoins = game.Coins;
            },
            afterwards: game =>
            {
                game.Wait(3);
                Assert.False(game.Reads("Redeemed code for 700 coins"), game.Describe());
                Assert.Equal(deesCoins, game.Coins);

                game.OpenMenuEntry("Switch player");
                game.FillInProfile("Ann", "Sign in");
                game.DismissUntil(() => game.Reads("Redeemed code for 700 coins"));
                game.Click("OK");
                game.LetSave();
                game.ExpectCoins(annsCoins + 700);
            },
            becomePlayer: game =>
            {
                game.ReachLobby();
                game.CreateProfile("Ann");
            });
    }

    // A first launch loses the answer to a code and is killed, which leaves the code pending. The next launch spends it by
    // itself in a quiet lobby; its answer is held while the player goes on, and the code must be granted once.
    // The first launch's player is a veteran unless the case needs another.
    private static void SpendAPendingCodeAtLaunch(
        (string Field, long Value) grant, Action<HeadlessGame> whileHeld, Action<HeadlessGame> afterwards,
        Action<HeadlessGame>? becomePlayer = null)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        server.Operator.AddRedeemCode("LATE", grant);
        device.Run(game =>
        {
            var lost = new LosesFirstDeleteAnswer("Redeem");
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, lost);
            game.Launch();
            (becomePlayer ?? (veteran => veteran.BecomeVeteran()))(game);
            game.AllowError("redeem");
            game.Click("Menu");
            game.Redeem("LATE");
            game.WaitUntil(() => lost.HasLost);
            game.Kill();
        });

        device.Run(game =>
        {
            var network = new HoldsFirstAnswer(HttpMethod.Delete, "Redeem");
            var patience = TimeSpan.FromMinutes(1);
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, network) { TimeLimit = patience };
            game.WaitsForNetwork = false;
            game.KeepsTheWallClocksPace = true;
            game.Launch();
            game.ReachLobby();
            // As long as the sign-in's requests may take on a loaded machine.
            game.WaitUntil(() => network.HasHeld, patience.TotalSeconds);
            whileHeld(game);
            network.Release();
            (game.KeepsTheWallClocksPace, game.WaitsForNetwork) = (false, true);
            afterwards(game);
        });

        Assert.Single(server.Operator.List("Redeemed"));
    }
}
