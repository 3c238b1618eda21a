/*
 * Tests what passes between players through the server: invitations and their rewards, lines on
 * the feed's ticker, shared posts and redeem codes. Scripts mostly run one after another, so what
 * one player leaves on the server is what the next one finds. A referral goes through fixed steps:
 * a friend registers a profile, the inviter sends the invitation, the friend's sign-in puts a row
 * in FBReferral, and the inviter's next launch claims the row by deleting it and then shows a
 * popup that pays on Collect. Several tests replace the backend before Launch with one that loses
 * or delays the answer to that deletion.
 */
namespace Brindlemoor.Game.Tests;

/// <summary>Two players on one server.</summary>
public sealed class FriendsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the server exists when the two
    /// devices are given it.
    /// </summary>
    private readonly TestServer server = new();
    private readonly TestDevice ann;
    private readonly TestDevice ben;

    public FriendsTests() => (ann, ben) = (new TestDevice(server), new TestDevice(server));

    /// <summary>
    /// The devices go before the server that they talk to.
    /// </summary>
    public void Dispose()
    {
        ann.Dispose();
        ben.Dispose();
        server.Dispose();
    }

    [Fact]
    public void AnInvitationPaysOnceEvenIfTheGameIsClosedOnItsPopup()
    {
        AnnInvitesBen();
        ben.Play(game =>
        {
            game.ReachLobby();
            game.CreateProfile("Ben", "Sign in");
            Assert.Single(server.Operator.List("FBReferral"));
        });

        // This launch ends with the popup open and nothing collected. The row is already gone from
        // the server by then, so only the player's own record can bring the popup back.
        ann.Play(game => game.WaitUntil(() => game.Shows("ReferralSuccess")));
        Assert.Empty(server.Operator.List("FBReferral"));
        ann.Play(game =>
        {
            game.WaitUntil(() => game.Shows("ReferralSuccess"));
            game.Click("Collect");
            game.LetSave();
        });
        ann.Play(game =>
        {
            // Gives a popup the time to appear, since its absence right after the launch would
            // prove nothing.
            game.Wait(3);
            Assert.False(game.Shows("ReferralSuccess"));
            // A new player's 5,000, the profile's sign-in gift of 5,000 and one referral of 5,000.
            game.ExpectCoins(15_000);
        });
    }

    // Nothing else changes the record in the frame of the invitation, so only the award's own count can get it saved.
    [Fact]
    public void InvitationsSentJustBeforeAQuitStillCountTowardsTheirAward()
    {
        ben.Run(game => game.RegisterProfile("Ben"));
        ann.Play(game =>
        {
            game.ReachLobby();
            game.CreateProfile("Ann");
            // Saves the new profile first, so that no save still pending from it can carry the
            // invitation's count along.
            game.LetSave();
            game.Click("Invite");
            game.Click("Invite friends");
            game.Click("Ben");
            game.Click("Send");
            game.WaitUntil(() => M3_Achievements.BFF.GetCurrentVal() == 1);
            // One frame and no LetSave before the script ends: waiting longer would no longer test
            // a quit just after the invitation.
            game.Step();
        });
        ann.Play(game =>
        {
            game.ReachLobby();
            game.Click("Awards");
            game.WaitUntil(() => game.Texts().Contains("1 / 10"));
        });
    }

    // The answer is lost with its connection, or comes too late for the game to wait on it.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AReferralWhoseClaimLostItsAnswerIsPaidAllTheSame(bool killedBeforeTheRetry, bool timesOut)
    {
        AnnInvitesBen();
        ben.Play(game =>
        {
            game.ReachLobby();
            game.CreateProfile("Ben", "Sign in");
        });

        ann.Run(game =>
        {
            var lost = new LosesFirstDeleteAnswer("FBReferral");
            var late = new HoldsFirstAnswer(HttpMethod.Delete, "FBReferral");
            // Only one of the two handlers is put to use, so the other's flag stays false and the
            // wait below has to accept either. The time limit is cut to one second so that the
            // held answer counts as late.
            Services.Backend = timesOut
                ? new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, late) { TimeLimit = TimeSpan.FromSeconds(1) }
                : new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, lost);
            game.Launch();
            game.AllowError("could not be reached");
            game.AllowError("did not answer in time");
            game.WaitUntil(() => lost.HasLost || late.HasHeld);
            if (killedBeforeTheRetry)
            {
                // The server has deleted the row but the game never heard so. The payment now
                // depends on what the record kept of the claim.
                game.Kill();
                return;
            }

            Collect(game);
        });
        if (killedBeforeTheRetry)
        {
            ann.Play(Collect);
        }

        Assert.Empty(server.Operator.List("FBReferral"));

        // Static, so it can't use the test's server field and reaches the server through the
        // game's device. It serves both the same launch and the one after a kill.
        static void Collect(HeadlessGame game)
        {
            game.WaitUntil(() => game.Shows("ReferralSuccess"));
            game.Click("Collect");

            // On a busy machine the save after Collect can take longer than a save's usual wait, and where every request has
            // a second to answer in, it can time out and go again after the next fetch: what counts is where it lands.
            game.WaitUntil(() => game.Device.Server!.Stored("chips") == 15_000, 20);
            game.ExpectCoins(15_000);
        }
    }

    // Every try at the first claim loses its answer, and the server took the claim all the same; the claim of the second
    // referral must not take the first one's place in the record, or the first would be paid nowhere.
    [Fact]
    public void AClaimWhoseEveryTryLostItsAnswerIsPaidAtTheNextLaunch()
    {
        using var cal = new TestDevice(server);
        cal.Run(game => game.RegisterProfile("Cal"));
        // Both friends are in one invitation, and each one's sign-in then leaves a row of its own.
        AnnInvitesBen("Cal");
        SignInFriends((ben, "Ben"), (cal, "Cal"));

        Assert.Equal(2, server.Operator.List("FBReferral").Count);
        ann.Run(game =>
        {
            LaunchLosingEveryTryOfTheFirstClaim(game);
            game.Kill();
        });

        ann.Play(game =>
        {
            // One popup pays for both claims: 10,000 after the sign-in gift and twice 5,000 make
            // 20,000. If the second claim had replaced the first, the sum would stop at 15,000.
            game.WaitUntil(() => game.Shows("ReferralSuccess"));
            game.Click("Collect");
            game.LetSave();
            game.ExpectCoins(20_000);
        });
        Assert.Empty(server.Operator.List("FBReferral"));
    }

    // Ann's claim loses its answer while she switches to Dee, whose record keeps a claim of her own that the server took
    // but never answered. Ann's next try must not take the place of Dee's claim, nor go out in Dee's name: each is paid
    // once, to the player who claimed it.
    [Fact]
    public void AReferralClaimTriedAgainAfterASwitchOfPlayerIsLeftToItsOwnPlayer()
    {
        using var cal = new TestDevice(server);
        ben.Run(game => game.RegisterProfile("Ben"));
        cal.Run(game => game.RegisterProfile("Cal"));
        // Two players on one device: Ann invites Ben, and Dee invites Cal. The script ends as Dee,
        // so the next launch starts with her.
        ann.Play(game =>
        {
            game.ReachLobby();
            game.CreateProfile("Ann");
            Invite(game, "Ben");
            game.AllowError("possibly invalid hollinuser");
            SwitchTo(game, "Dee", "New profile");
            Invite(game, "Cal");
        });
        SignInFriends((ben, "Ben"), (cal, "Cal"));

        ann.Run(game =>
        {
            // This claim is Dee's. Killing the game after the switch makes Ann the player whom the
            // next launch starts with.
            LaunchLosingEveryTryOfTheFirstClaim(game);
            SwitchTo(game, "Ann", "Sign in");
            game.Kill();
        });

        // Dee's claim was taken, and Ann's waits for her next launch.
        Assert.Single(server.Operator.List("FBReferral"));
        ann.Run(game =>
        {
            // The held answer outlasts the time limit while the switch goes on, so the claim is tried again after it.
            var late = new HoldsFirstAnswer(HttpMethod.Delete, "FBReferral");
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, late);
            game.Launch();
            game.AllowError("did not answer in time");
            game.WaitUntil(() => late.HasHeld);
            SwitchTo(game, "Dee", "Sign in");
            // Time enough for Ann's claim to be tried again under Dee. A popup now would offer Dee
            // a reward during the very launch in which Ann's claim is unsettled.
            game.Wait(4);
            Assert.False(game.Shows("ReferralSuccess"), game.Describe());
            game.LetSave();
            game.Kill();
        });

        Assert.Empty(server.Operator.List("FBReferral"));
        // Dee comes first because the last launch ended with her. Her turn ends by switching to
        // Ann, so that the second launch opens on Ann's record. Each has 10,000 and one referral,
        // so 15,000 shows that neither was paid for the other's.
        foreach (var name in new[] { "Dee", "Ann" })
        {
            ann.Play(game =>
            {
                game.WaitUntil(() => game.Shows("ReferralSuccess"));
                game.Click("Collect");
                game.LetSave();
                game.ExpectCoins(15_000);
                Assert.True(game.Reads(name), game.Describe());
                if (name == "Dee")
                {
                    SwitchTo(game, "Ann", "Sign in");
                }
            });
        }

        static void Invite(HeadlessGame game, string friend)
        {
            game.Click("Invite");
            game.Click("Invite friends");
            game.Click(friend);
            game.Click("Send");
            // The count is the player's total, so this helper only works for a player's first
            // invitation.
            game.WaitUntil(() => M3_Achievements.BFF.GetCurrentVal() == 1);
            game.LetSave();
            game.Click("Close");
        }

        static void SwitchTo(HeadlessGame game, string name, string button)
        {
            game.OpenMenuEntry("Switch player");
            game.FillInProfile(name, button);
            // Only a new profile brings a sign-in gift, which has to be collected before the menus
            // can be used again. The wait lets its coins arrive.
            if (button == "New profile")
            {
                game.Click("Collect");
                game.Wait(1.5);
            }
        }
    }

    /// <summary>
    /// Registers only Ben. The others must have registered profiles already, or there is no name to
    /// click. All go out in one Send, so with "Cal" the award's count has to reach 2.
    /// </summary>
    private void AnnInvitesBen(params string[] others)
    {
        ben.Run(game => game.RegisterProfile("Ben"));
        ann.Play(game =>
        {
            game.ReachLobby();
            game.CreateProfile("Ann");
            game.Click("Invite");
            game.Click("Invite friends");
            foreach (var friend in (string[])["Ben", .. others])
            {
                game.Click(friend);
            }

            game.Click("Send");
            game.WaitUntil(() => M3_Achievements.BFF.GetCurrentVal() == 1 + others.Length);
        });
    }

    [Fact]
    public void AJackpotThatOnePlayerWinsReachesTheTickerOfTheOther()
    {
        var line = "";
        ann.Play(game =>
        {
            game.BecomeVeteran();
            game.CreateProfile("Ann Marie");
            game.EnterTable(FixedBoards.Moves);
            // The gap in "JJ.J" is filled by swapping the gem at column 3 to the left, which makes
            // three in a row. With one move left, that swap also ends the round.
            game.StartOn("JJ.J");
            game.Table.ApplyJackpot(game.Table.GemCollection.Count(gem => gem.IsControlled), gemCount: 3);
            // A large payout, because the ticker leaves small wins out.
            game.Table.JackpotGem!.Payout3 = 4_000_000;
            game.LeaveMoves(1);
            game.Swap(3, 0, Check.LEFT);
            game.FinishRound();
            // The ticker shortens "Ann Marie" to "Ann M.". The amount is read from the round's one
            // win credit, and formatted the same in every culture.
            line = FormattableString.Invariant($"Ann M. won {game.Credited("win").Single():N0} with a Green Gem Jackpot!");
        });

        ben.Play(game =>
        {
            game.BecomeVeteran(level: 1, coins: 5000);
            game.EnterTable(0);
            game.StartRound();
            game.WaitUntil(() => game.Reads(line));
        });
    }

    [Fact]
    public void TheTickerDrawsALineAsItWasWrittenAndKeepsItForTheNextStart()
    {
        // The bracketed part and the bar must reach the screen as plain characters, neither taken
        // as markup nor as the end of a field.
        const string Line = "[ff0000]Ann | B. won 9,000,000";
        ann.Play(game =>
        {
            game.ReachLobby();
            VOQGameFeed.Instance.PostFeed("Too small to show", 1);
            VOQGameFeed.Instance.PostFeed(Line, 9_000_000);
            game.LetSave();
        });
        ben.Play(ExpectLine);

        // With the server gone, the line can only come from what Ben's device kept of the launch
        // before.
        server.Stop();
        ben.Play(game =>
        {
            game.AllowOutage();
            ExpectLine(game);
        });

        static void ExpectLine(HeadlessGame game)
        {
            game.BecomeVeteran(level: 1, coins: 5000);
            game.EnterTable(0);
            game.StartRound();
            // Waits for the plain end of the line only, so that a line drawn wrongly fails in the
            // comparison below, which shows both texts, and not in a timeout.
            game.WaitUntil(() => game.Reads("won 9,000,000"));
            var label = Stage.Root.GetAllInChildren<Label>(false).First(label => label.Text.Contains("won 9,000,000"));
            // Compares the glyphs laid out rather than the label's text, which would still hold
            // characters that were never drawn. Spaces are left out on both sides.
            var drawn = string.Concat(label.Lines.Glyphs.ToArray().Select(glyph => glyph.Character));
            Assert.Equal(Line.Replace(" ", ""), drawn.Replace(" ", ""));
            Assert.False(game.Reads("Too small"));
        }
    }

    [Fact]
    public void AWinAndALevelCanBeSharedOnceThePlayerIsSignedIn() => ann.Play(game =>
    {
        game.BecomeVeteran(level: 1);
        game.CreateProfile("Ann");
        game.EnterTable(0);
        game.StartRound();
        // One point short of level 2, so the round about to be played brings the level up.
        game.Player.P_CurrExp = game.Player.LevelUpCollection[0].XPRequired - 1;
        game.WaitUntil(() => game.TakesMoves);
        game.Table.T_CurrentWonAmount = game.Board.score = 50_000;
        game.SwapUntil(() => game.CanClick("Spin"));
        game.Click("Spin");
        game.WaitUntil(() => game.CanClick("Share"), 60);
        // The level's share is offered before the round's win, so the two are checked in that
        // order.
        ShareAndExpect("level 2");
        game.FinishRound();
        ShareAndExpect("won");

        VOQFacebook.Instance.Logout();
        game.Wait(1);
        game.Click("Share");
        game.WaitUntil(() => game.Reads("Not signed in"));
        game.Escape();
        // Closing the message has to lead back to betting with the clock running, not leave the
        // game paused.
        game.WaitUntil(() => game.IsBetting && Clock.TimeScale > 0);

        // "Share" is clicked twice: the first click opens the preview, the second one in the
        // preview sends the post.
        void ShareAndExpect(string news)
        {
            game.Click("Share");
            game.WaitUntil(() => Services.Modals.Current is SharePreviewRequest);
            Assert.Contains(news, ((SharePreviewRequest)Services.Modals.Current!).Post.Caption, StringComparison.OrdinalIgnoreCase);
            game.Click("Share");
            game.WaitUntil(() => Services.Modals.Current == null);
        }
    });

    [Fact]
    public void ACodeThatBothHaveLookedUpPaysOnce()
    {
        server.Operator.AddRedeemCode("FAIR", ("coins", 700), ("lvl", 4));
        ann.Play(game =>
        {
            game.ReachLobby();
            // Ann's look-up finishes while the code is still unused, and its result is held back
            // until Ben has redeemed it.
            var lookUp = Services.Backend.GetAsync("Redeem", "FAIR");
            game.WaitUntil(() => lookUp.IsCompleted);
            // Ben's whole game runs on another thread while Ann's stands still in the middle of
            // her script. Wait also passes on any failure of his.
            Task.Run(() => ben.Play(RedeemTheCode)).Wait();

            // The held result still says that the code is good, so the refusal has to come from
            // the redeeming itself.
            OZMService.Instance.HandleRedeemResult(lookUp.Result);
            game.WaitUntil(() => game.Reads("Failed to redeem code"));
            game.AllowError("redeem");
            game.ExpectCoins(5000);
        });
        Assert.Single(server.Operator.List("Redeemed"));

        static void RedeemTheCode(HeadlessGame game)
        {
            game.ReachLobby();
            game.Click("Menu");
            game.AllowError("redeem");
            // An empty code, one that looks like a path and one with a question mark must each be
            // refused like any wrong code.
            foreach (var wrong in new[] { "", "../_User", "fair?x" })
            {
                game.Redeem(wrong);
                Assert.True(game.Reads("Failed to redeem code"));
                game.Click("OK");
            }

            game.Redeem("FAIR");
            Assert.True(game.Reads("Redeemed code for 700 coins and to Level 4."));
            // The 5,000 of a new player and the code's 700.
            game.ExpectCoins(5700);
            Assert.Equal(4, game.Device.Server!.Stored("lvl"));
        }
    }

    /// <summary>
    /// Signs in to profiles that exist already, hence the "Sign in" button. It has to come after
    /// the invitations, because the sign-in of an invited friend is what creates the referral.
    /// </summary>
    private static void SignInFriends(params (TestDevice Device, string Name)[] friends)
    {
        foreach (var (friend, name) in friends)
        {
            friend.Play(game =>
            {
                game.ReachLobby();
                game.CreateProfile(name, "Sign in");
            });
        }
    }

    // Every try at the first claim loses its answer, though the server takes it.
    private static void LaunchLosingEveryTryOfTheFirstClaim(HeadlessGame game)
    {
        // As many answers are lost as the service makes tries, so the first claim fails for good
        // and any later claim gets its answer.
        var lost = new LosesFirstDeleteAnswer("FBReferral", VOQServiceManager.kServiceRetries);
        Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, lost);
        game.Launch();
        game.AllowError("could not be reached");
        game.AllowError("FAIL - FBReferral");
        game.WaitUntil(() => lost.Lost == VOQServiceManager.kServiceRetries);
        // Leaves time for a second claim to go out and be answered, where the player has one.
        game.Wait(3);
    }
}
