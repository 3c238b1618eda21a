using static Brindlemoor.Game.Tests.OnlineSteps;

namespace Brindlemoor.Game.Tests;

/// <summary>Signing in, switching accounts, and getting a session back.</summary>
public sealed class AccountTests : OnlineScenario
{
    [Fact]
    public void OneProfileCarriesOneAccountBetweenTwoDevices()
    {
        var account = RobinAshsAccount();

        using var second = new TestDevice(Server);
        second.Play(game =>
        {
            game.ReachLobby();
            Assert.NotEqual(account, UserId);
            game.Click("SignIn");
            game.FillInProfile("Robin Ash", "Sign in");
            Assert.Equal((account, 6), (UserId, game.Player.P_Level));
            Assert.False(FTEManager.Instance.SetupFTEGame(GameTable.MovesTable, _ => { }, (_, _) => { }));
            Assert.False(game.Shows("SignInSuccess"));
            game.Earn(-4000);
            game.ExpectCoins(6234);
        });

        Device.Play(game =>
        {
            var loginChanges = 0;
            VOQFacebook.m_onChangedLoginEvent += () => loginChanges++;
            game.ReachLobby();
            game.LetSave();
            game.ExpectCoins(6234);
            Assert.True(game.Reads("Robin Ash"));
            Assert.Equal(0, loginChanges);
        });
    }

    // The second launch asks for a sign-in. Signed in from there to an account that has played elsewhere, whose gift
    // was paid there, no greeting takes the ask's place, and the ask must go by itself.
    [Fact]
    public void SigningInFromTheSecondLaunchsAskLeavesNothingAsking()
    {
        var account = RobinAshsAccount();

        using var second = new TestDevice(Server);
        second.Play(game => game.ReachLobby());
        second.Play(game =>
        {
            game.WaitUntil(() => game.Lobby.m_firstTimeFBSignInPanel.ActiveSelf);
            game.Click("Sign in");
            game.FillInProfile("Robin Ash", "Sign in");
            game.Wait(1);
            Assert.Equal((account, 6), (UserId, game.Player.P_Level));
            Assert.False(game.Lobby.m_firstTimeFBSignInPanel.ActiveSelf || game.Reads("SIGN-IN GIFT"), game.Describe());
        });
    }

    // A second device's first launch greets a new player. Signed in from that greeting to an account that has played
    // elsewhere, the player has answered its question, and its gift was never theirs: neither may stay on screen.
    [Fact]
    public void SigningInFromTheWelcomeToAnAccountThatPlayedElsewhereLeavesNoWelcome()
    {
        var account = RobinAshsAccount();

        using var second = new TestDevice(Server);
        second.Play(game =>
        {
            game.WaitUntil(() => game.CanClick("Played before? Sign in"));
            game.Click("Played before? Sign in");
            game.FillInProfile("Robin Ash", "Sign in");
            game.Wait(1);
            Assert.Equal((account, 6), (UserId, game.Player.P_Level));
            Assert.False(game.Lobby.m_welcomePanel.ActiveSelf || game.Reads("Played before? Sign in"), game.Describe());
            game.ExpectCoins(10_234);
            game.Escape();
            game.WaitUntil(() => game.CanClick("Stay"));
        });
    }

    // A new profile's link is made while the record of the account being left is still the current one; its gift is
    // owed to the new account, and must not wait in the old one for its next sign-in on this device.
    [Fact]
    public void ANewProfilesGiftIsOwedToItsOwnAccountOnly()
    {
        var account = RobinAshsAccount();

        using var second = new TestDevice(Server);
        second.Play(game =>
        {
            game.ReachLobby();
            game.Click("SignIn");
            game.FillInProfile("Robin Ash", "Sign in");
            // The new profile's account has never been saved, which the switch to it remarks on.
            game.AllowError("possibly invalid hollinuser");
            game.OpenMenuEntry("Switch player");
            game.FillInProfile("Ada Thorn", "New profile");
            game.Click("Collect");
            game.Wait(1.5);
            Assert.Equal(10_000, game.Coins);

            game.OpenMenuEntry("Switch player");
            game.FillInProfile("Robin Ash", "Sign in");
            game.Wait(2);
            Assert.Equal(account, UserId);
            Assert.False(game.Shows("SignInSuccess"), game.Describe());
            game.ExpectCoins(10_234);
        });
    }

    // A profile that is another account's leads the sign-in on to that account. A launch cut off on the way there comes
    // back with the profile logged in and the device's own account in hand, and goes on to the profile's account.
    [Fact]
    public void ASignInCutOffOnItsWayToTheProfilesAccountGoesThereAtTheNextLaunch()
    {
        var account = RobinAshsAccount();

        using var second = new TestDevice(Server);
        second.Run(game =>
        {
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, new LosesAnswers("/login/social"));
            game.Launch();
            game.ReachLobby();
            game.AllowOutage();
            game.AllowError("Failed to login facebook user");
            game.Click("SignIn");
            game.SubmitProfile("Robin Ash", "Sign in");
            game.WaitUntil(() => game.Reads("OK"), 20);
            Assert.True(Services.Social.IsLoggedIn && UserId != account, game.Describe());
            game.Kill();
        });

        ReachesRobinAshsAccount(second, account);
    }

    // A table that a level just opened, with its padlock burst away, is locked again for a player of a lower level who
    // signs in next: the padlock and the level that opens the table come back whole, not as the show last left them.
    [Fact]
    public void AProfileOfALowerLevelSeesTheLockOfATableThatJustOpenedForAnother() => Device.Play(game =>
    {
        game.BecomeVeteran(level: 3);
        game.CreateProfile("Ann");
        game.EnterTable(GameTable.MovesTable);
        game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        game.PlayRound();
        game.LeaveTable();
        var padlock = Stage.Root.Find("Storm Moor")!.Find("LockedStuff")!;
        game.WaitUntil(() => game.Player.TableOpenedUnannounced == null && !padlock.ActiveInHierarchy);
        game.Wait(2);

        game.AllowError("possibly invalid hollinuser");
        game.OpenMenuEntry("Switch player");
        game.FillInProfile("Dee", "New profile");
        game.DismissUntil(() => game.CanClick("Menu"));
        Assert.Equal(1, game.Player.P_Level);
        Assert.True(padlock.ActiveInHierarchy && game.Reads("Locked"), game.Describe());
        Assert.Equal((1f, 1f), (padlock.Get<Panel>()!.Alpha, padlock.LocalScale.X));
    });

    // A switch from one profile's account to another profile's that is cut off on its way leaves the other profile logged
    // in over the first account. The lobby doesn't name that profile over the first one's progress, and the next launch
    // goes on to the other profile's account, as the switch would have.
    [Fact]
    public void ASwitchCutOffOnItsWayToTheOtherProfilesAccountGoesThereAtTheNextLaunch()
    {
        var account = RobinAshsAccount();

        using var second = new TestDevice(Server);
        var left = "";
        second.Run(game =>
        {
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, new LosesAnswers("/login/social"));
            game.Launch();
            game.ReachLobby();
            game.CreateProfile("Ada Thorn");
            left = UserId;
            game.AllowOutage();
            game.AllowError("Failed to login facebook user");
            game.OpenMenuEntry("Switch player");
            game.SubmitProfile("Robin Ash", "Sign in");
            game.WaitUntil(() => game.Reads("OK"), 20);
            game.Click("OK");
            game.Wait(1);
            Assert.True(UserId == left && !game.Reads("Robin Ash") && game.CanClick("SignIn"), game.Describe());
        });

        ReachesRobinAshsAccount(second, account);

        Assert.Equal(10_000, (long?)Server.Operator.List("_User").Single(user => (string?)user["id"] == left)["chips"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARevokedSessionRecoversByItself(bool hasProfile) => Device.Play(game =>
    {
        game.ReachLobby();
        if (hasProfile)
        {
            game.CreateProfile("Robin");
        }

        game.LetSave();
        var (account, coins) = (UserId, game.Coins);
        Server.Operator.RevokeSessions(account);
        game.Earn(-75);
        game.ExpectError("[InvalidSessionToken]");
        game.ExpectError("Invalid hollin token handle");

        game.LetRetry();
        Assert.Equal(account, UserId);
        Assert.Null(Services.Modals.Current);
        game.ExpectCoins(coins - 75);
    });

    [Fact]
    public void AFailedSignInKeepsThePlayerAndAllThatTheyEarned()
    {
        Device.Run(game =>
        {
            var network = game.LaunchOnUnreliableNetwork();
            game.ReachLobby();
            game.Earn(1000);
            var player = VOQPlayer.Instance.PID;
            game.AllowOutage();
            network.LosesRequests = true;
            game.Earn(500);

            game.Click("SignIn");
            game.SubmitProfile("Robin", "New profile");
            game.Click("OK");
            game.ExpectError("failed to sign into service");
            Assert.False(game.Shows(MainMenuController.Instance.m_syncingPanel.Name));
            Assert.Equal((player, 6500), (VOQPlayer.Instance.PID, game.Coins));
            network.LosesRequests = false;
            game.Earn(1);
            game.LetRetry();
            Assert.Equal(6501, Server.Stored("chips"));
        });

        // The profile made while the server was away is linked by the next launch, which pays its sign-in gift.
        Device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            game.ExpectCoins(11_501);
        });
    }

    // Closing the sign-in says why nothing happened: the last problem that the player saw, or that they chose not to.
    [Theory]
    [InlineData("", "You didn't sign in. You can try again at any time from the menu.")]
    [InlineData("Nobody Here", "Wrong name or password. New here? Create a profile.")]
    public void ClosingTheSignInSaysWhyItFailed(string triedName, string reason) => Device.Play(game =>
    {
        game.ReachLobby();
        game.Click("SignIn");
        if (triedName.Length > 0)
        {
            game.SubmitProfile(triedName, "Sign in");
            game.WaitUntil(() => game.Reads(reason));
        }

        game.Click("Close");
        game.WaitUntil(() => game.Reads("SIGN IN FAILED"));
        Assert.True(game.Reads(reason) && game.DialogPicture() == Icons.FriendsApart, game.Describe());
        game.Click("OK");
        Assert.True(game.CanClick("SignIn"), game.Describe());
    });

    // The account stays linked and the server connected: the lobby offers to sign in again, without a second gift.
    [Fact]
    public void SigningOutOfTheSocialNetworkLeavesAnHonestLobby() => Device.Play(game =>
    {
        game.ReachLobby();
        game.CreateProfile("Robin Ash");
        Assert.True(game.Reads("Robin Ash") && !game.CanClick("SignIn"), game.Describe());

        game.OpenMenuEntry("Sign out");
        game.DismissUntil(() => game.CanClick("SignIn"));
        Assert.False(game.Reads("OFFLINE") || game.Reads("Robin Ash") || game.Shows("Gift"), game.Describe());

        var coins = game.Coins;
        game.Click("SignIn");
        game.FillInProfile("Robin Ash", "Sign in");
        game.Wait(2);
        Assert.True(game.Reads("Robin Ash") && !game.CanClick("SignIn"), game.Describe());
        Assert.Equal(coins, game.Coins);
    });

    // The launch ends with the greeting still open, or its link never heard the server's answer and only the next
    // launch links the profile again: either way the next one greets the player, and once paid the gift stays paid.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSignInGiftIsPaidOnceWhenALaunchEndsBeforeCollect(bool linkAnswerLost)
    {
        Device.Run(game =>
        {
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, new LosesAnswers("/link", linkAnswerLost));
            game.Launch();
            game.ReachLobby();
            game.Click("SignIn");
            if (linkAnswerLost)
            {
                game.AllowOutage();
                game.AllowError("Failed to login facebook user");
                game.SubmitProfile("Robin", "New profile");
                game.WaitUntil(() => game.Reads("OK"), 20);
                Assert.False(game.Shows("SignInSuccess"), game.Describe());
            }
            else
            {
                game.FillInProfile("Robin", "New profile");
                Assert.True(game.Shows("SignInSuccess"), game.Describe());
            }

            Assert.Equal(5000, game.Coins);
            game.Kill();
        });

        // The lobby's reset pays a greeting that it sweeps away, so the launches are watched before the lobby is reached.
        foreach (var greets in new[] { true, false })
        {
            Device.Run(game =>
            {
                game.AllowError("online stored fbid does not match");
                game.Launch();
                var greeted = game.TryWaitUntil(() => game.CanClick("Collect") && game.Shows("SignInSuccess"), 6);
                Assert.True(greeted == greets, game.Describe());
                if (greeted)
                {
                    Assert.Equal(5000, game.Coins);
                    game.Click("Collect");
                    game.Wait(1.5);
                }

                game.ReachLobby();
                game.LetSave();
                game.ExpectCoins(10_000);
            });
        }
    }

    [Fact]
    public void ATestBuildLogsNoTokenAndSupportGetsNone()
    {
        Device.Settings["version"] = "1.0.0-QA";
        Device.Play(game =>
        {
            game.ReachLobby();
            game.CreateProfile("Robin");
            game.OpenMenuEntry("Support");
            game.WaitUntil(() => Device.OpenedLinks.Count > 0);

            var address = Uri.UnescapeDataString(Device.OpenedLinks[0]).Split("data: ")[1];
            Assert.StartsWith(Server.Address.ToString(), address);
            Assert.Contains(game.Messages, line => line.Contains("www url:"));

            using var bundle = new System.IO.Compression.ZipArchive(SupportManager.Instance.PackLogFile()!);
            var texts = bundle.Entries.Select(entry => new StreamReader(entry.Open()).ReadToEnd()).Concat(game.Messages).ToList();
            var session = Directory.GetFiles(Services.Folders.Credentials, "session*").Select(File.ReadAllText).Single();
            Assert.Contains(bundle.Entries, entry => entry.Name == VOQPlayer.Instance.PID + ".data");
            Assert.DoesNotContain(texts, text => text.Contains(GenericJson.ParseObject(session).SafeGetString("session")));
            Assert.DoesNotContain(texts, text => text.Contains(Services.Social.CurrentToken!.Text));
        });
    }

    /// <summary>The first device makes the profile "Robin Ash" and its account, at level 6 with 10,234 coins.</summary>
    private string RobinAshsAccount()
    {
        var account = "";
        Device.Play(game =>
        {
            game.ReachLobby();
            game.CreateProfile("Robin Ash");
            game.Player.P_Level = 6;
            game.Earn(234);
            game.ExpectCoins(10_234);
            account = UserId;
        });

        return account;
    }

    /// <summary>The device's next launch goes on to Robin Ash's account by itself, with its level and coins.</summary>
    private static void ReachesRobinAshsAccount(TestDevice device, string account) => device.Play(game =>
    {
        game.AllowError("online stored fbid does not match");
        game.ReachLobby();
        game.WaitUntil(() => UserId == account && game.Reads("Robin Ash"));
        Assert.Equal(6, game.Player.P_Level);
        game.ExpectCoins(10_234);
    });
}
