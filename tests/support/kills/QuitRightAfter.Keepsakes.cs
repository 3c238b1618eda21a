/*
 * Holds the cases that Try runs, one Keepsake each, and the scripts and readings they share. Try
 * runs a case's Prepare, lets the game settle, takes a Reading, runs Act, steps one frame and
 * reads again; then the launch ends and the next one is read and compared. So whatever must be in
 * place beforehand belongs in Prepare, and Act should return only once its change is made, or the
 * ending lands too early.
 */
namespace Brindlemoor.Testing;

// Each thing that a player does which changes what they keep, done by clicks where a click does it.
public static partial class QuitRightAfter
{
    private const string Password = "secret word";

    public static readonly Keepsake[] Keepsakes =
    [
        new("awards", Veteran, game => VOQAchievements.GetAchievements().ForEach(award => award.Add(1)),
            _ => string.Join(",", VOQAchievements.GetAchievements().Select(award => award.GetCurrentVal()))),
        new("invitations", (game, _) =>
            {
                // Ben has to exist before Ann can pick him, and he is logged out again before her
                // own sign-in starts.
                RegisterProfile(game, "Ben");
                game.Click("SignIn");
                Profile(game, "Ann", "New profile");
                game.Click("Collect");
                game.Wait(1.5);
            },
            game =>
            {
                game.Click("Invite");
                game.Click("Invite friends");
                game.Click("Ben");
                game.Click("Send");
                // Without this wait the launch could end before the invitation counts, and Try
                // would report that nothing changed.
                game.WaitUntil(() => M3_Achievements.BFF.GetCurrentVal() == 1);
            },
            _ => $"invited {M3_Achievements.BFF.GetCurrentVal()}"),
        new("options", Veteran, game =>
            {
                game.Click("Menu");
                game.Click("Music switch");
                game.Click("Sound switch");
                game.Click("Power saver switch");
            },
            _ => $"music {VOQOptionsHandler.IsMusicOn}, sound {VOQOptionsHandler.IsSFXOn}, power saver {FramerateManager.Instance.IsSavingPower}"),
        new("collect", (game, _) => game.Player.P_CollectTime = Clock.UtcNow, game =>
            {
                game.DoubleClick("DailyCollect");
                game.DoubleClick("Collect");
            },
            Kept),
        new("purchase", Veteran, game =>
            {
                game.Click("Store");
                game.Click("Coins1");
                game.Click("Buy");
                game.WaitUntil(() => game.Reads("Purchase complete"));
            },
            Kept),
        new("ad reward", Veteran, game =>
            {
                game.Click("Store");
                game.Click("WatchVideo");
                game.WaitUntil(() => game.CanClick("Collect coins"), 20);
                game.Click("Collect coins");
            },
            Kept),
        new("redeem", (game, server) =>
            {
                Veteran(game, server);
                server.Operator.AddRedeemCode("KEEP", ("coins", 700));
            },
            game =>
            {
                game.Click("Menu");
                game.Click("Redeem code");
                game.WaitUntil(() => game.CanClick("Field"));
                game.Type("KEEP");
                game.Click("OK");
                game.WaitUntil(() => game.Reads("Redeemed code"));
            },
            Kept),
        new("scratch card", (game, server) =>
            {
                Veteran(game, server);
                game.Player.P_ScratcherTime = Clock.UtcNow;
                game.Lobby.UpdateScratcherTime();
                // The card may not come up by itself within this limit; a click on DailyCollect
                // then asks for it.
                if (!game.TryWaitUntil(() => game.CanClick("Scratch it!"), 1))
                {
                    game.Click("DailyCollect");
                }

                game.DoubleClick("Scratch it!");
                // Scratching is part of Prepare, so the click that closes the card is the only act
                // under test.
                game.ScratchCard();
            },
            game => game.Click(game.CanClick("Collect") ? "Collect" : "Done"),
            Kept),
        new("prize wheel", (game, server) =>
            {
                Veteran(game, server);
                // One point short of the next level, so the round ahead brings the level-up and
                // its wheel: if a level takes 500, the player starts at 499.
                game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
                game.EnterTable(GameTable.MovesTable);
                PlayUntil(game, "Spin");
            },
            game =>
            {
                // The wait is on the sum, so a prize in either currency ends it: 20,000 coins and
                // 15 tokens start at 20,015, and anything won goes above that.
                var before = game.Coins + game.Tokens;
                game.Click("Spin");
                game.WaitUntil(() => game.Coins + game.Tokens > before, 20);
            },
            Kept),
        // The offer stays away for a while after it is shown, so a launch that ends under it mustn't forget that it was.
        new("high-roller offer", HighRollerAtTable, game => PlayUntil(game, "Accept"),
            _ => $"offered {Services.Preferences.GetString("lastHRAskDate")} at tier {Services.Preferences.GetInt("lastHRAskTier")}"),
        new("high-roller answer", (game, server) =>
            {
                HighRollerAtTable(game, server);
                // The offer is reached in Prepare, so the first reading has the old tier and the
                // click on Accept is the whole act.
                PlayUntil(game, "Accept");
                game.Wait(1);
            },
            game => game.Click("Accept"),
            game => $"tier {game.Player.HighRollerTier}")
        {
            // The ceremony raises the tier seconds later.
            Promised = game => $"tier {game.Player.HighRollerNextTierNumber}",
        },
        new("first round", (_, _) => { }, game =>
            {
                game.EnterTable(GameTable.MovesTable);
                game.StartRound();
                game.FinishRound();
            },
            game => $"{Kept(game)}, rounds {PlayerStatsHelper.RoundsFinished}"),
        // A table's first-visit hint in the lobby shows until a round there is done: that round is what it keeps.
        new("first-visit hint", (game, _) => game.BecomeVeteran(firstVisits: true), game =>
            {
                game.EnterTable(GameTable.TimeTable);
                // The finished round alone would change the reading, so a hint that never showed
                // has to fail the case here or it would pass unnoticed.
                if (!game.TryWaitUntil(() => game.CanClick("Dismiss"), 2))
                {
                    throw game.Failure("The table's first-visit hint never showed");
                }

                game.Click("Dismiss");
                game.StartRound();
                game.FinishRound();
            },
            _ => $"rounds at the table {PlayerStatsHelper.RoundsFinishedOn(GameTable.TimeTable)}"),
        new("sign-in", (_, _) => { }, game =>
            {
                game.Click("SignIn");
                Profile(game, "Ann", "New profile");
            },
            SignedIn),
        new("sign-out", (game, _) =>
            {
                game.Click("SignIn");
                Profile(game, "Ann", "New profile");
                // Takes the gift now, so that it is in the coins before the first reading and
                // signing out is the only change.
                game.Click("Collect");
                game.Wait(1.5);
            },
            game =>
            {
                game.Click("Menu");
                game.Click("Sign out");
                game.WaitUntil(() => !Services.Social.IsLoggedIn);
            },
            SignedIn),
    ];

    private static void Veteran(HeadlessGame game, TestServer _) => game.BecomeVeteran(level: 5, coins: 20_000);

    // A player who qualifies for the next tier, at a table, with no card to draw them away to the lobby.
    private static void HighRollerAtTable(HeadlessGame game, TestServer _)
    {
        game.BecomeVeteran(level: 1);
        var tier = game.Player.m_highRollerTiers[1];
        // The spare 10,000 keeps the player above the tier's threshold while losses stay below
        // that: a tier at 50,000 gives 60,000 to start with.
        game.BecomeVeteran(tier.m_levelToUnlock, tier.m_coinsToUnlock + 10_000);
        game.Player.P_ScratcherTime = Clock.UtcNow.AddDays(30);
        game.EnterTable(GameTable.MovesTable);
    }

    /// <summary>What the player has, as the lobby would show it.</summary>
    private static string Kept(HeadlessGame game) => Kept(game, 0);

    /// <summary>
    /// A gift still owed is added to the coins, so 20,000 with 500 owed reads the same as 20,500
    /// once it is paid. The u format drops fractions of a second, so times within the same second
    /// read alike.
    /// </summary>
    private static string Kept(HeadlessGame game, long owed) =>
        $"{game.Coins + owed} coins, {game.Tokens} tokens, level {game.Player.P_Level}, {game.Player.P_CurrExp} xp, "
        + $"collect {game.Player.P_CollectTime:u}, card {game.Player.P_ScratcherTime:u}";

    // A greeting on screen holds its gift until Collect, so the coins it offers count as the player's.
    private static string SignedIn(HeadlessGame game)
    {
        // With no greeting on screen nothing is added, so a next launch that lost the gift shows
        // fewer coins than the one before.
        var offered = game.Shows("SignInSuccess") ? MainMenuController.Instance.m_mainMenuUIModel.m_model.RewardForSignin : 0;
        return $"{Kept(game, offered)}, player {VOQPlayer.Instance.PID}, profile {Services.Social.IsLoggedIn}, "
            + $"linked {VOQ_SocialControl.Instance.m_context.IsFBSignedIn}";
    }

    // Plays a round and turns down every offer on the way, up to the button that the thing is done with.
    private static void PlayUntil(HeadlessGame game, string button)
    {
        game.StartRound();
        // The wanted button is looked for before No thanks, so an offer that shows both is not
        // declined when Accept is the goal. The button itself is left for the caller to click.
        for (var deadline = Clock.RealTime + 300; !game.TryWaitUntil(() => game.CanClick(button), 0.3);)
        {
            if (Clock.RealTime > deadline)
            {
                throw game.Failure($"The round never led to {button}");
            }

            if (game.CanClick("No thanks"))
            {
                game.Click("No thanks");
            }
            else
            {
                game.TryBestSwap();
            }
        }
    }

    // A profile that can be invited, whose owner never signs in to the game with it.
    private static void RegisterProfile(HeadlessGame game, string name)
    {
        // Opens the sign-in dialog, which is then filled in directly and not by clicks. The
        // callback does nothing because the wait below watches the login itself.
        Services.Social.LogInToRead([], _ => { });
        var dialog = (SocialSignInRequest)Services.Modals.Current!;
        (dialog.Name, dialog.Password) = (name, Password);
        dialog.CreateProfile();
        game.WaitUntil(() => Services.Social.IsLoggedIn);
        Services.Social.LogOut();
        game.Wait(1);
    }

    private static void Profile(HeadlessGame game, string name, string button)
    {
        // The first sign-in with a new profile can log this error, so it has to be allowed before
        // the button is clicked.
        game.AllowError("online stored fbid does not match");
        game.Click("NameField");
        game.Type(name);
        game.Click("PasswordField");
        game.Type(Password);
        game.Click(button);
        // Checking the name as well as the link keeps an earlier profile's sign-in from ending the
        // wait.
        game.WaitUntil(() => VOQ_SocialControl.Instance.m_context is { IsFBSignedIn: true } social && social.FBName == name);
    }
}
