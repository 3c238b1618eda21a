/*
 * Checks that a returning player whose sign-in is refused keeps their identity and record, and
 * that what they play meanwhile reaches the same account later. PlayUntilTheSessionLapses first
 * saves a known balance and removes the stored session, so the next launch must sign in. Each test
 * has that sign-in refused, by a failing handler given to the backend or by a wrong client key,
 * plays on, then lifts the refusal. It ends by waiting for a refresh with no cached increments
 * left and comparing the game's balance with the server's.
 */
using System.Net;

namespace Brindlemoor.Game.Tests;

public class SignInFailureTests : OnlineScenario
{
    /// <summary>
    /// The balance saved before each refusal; the tests compare against it to tell an untouched
    /// record from one that play has changed.
    /// </summary>
    private const long Stake = 20_000;

    [Theory]
    [InlineData(HttpStatusCode.InternalServerError, BackendError.ServerFault)]
    [InlineData(HttpStatusCode.Forbidden, BackendError.NotAllowed)]
    public void ARefusedSignInKeepsThePlayerAndSignsInLaterWithAllThatWasWon(HttpStatusCode status, BackendError code)
    {
        var player = PlayUntilTheSessionLapses();
        Device.Run(game =>
        {
            var server = new FailingSignIn(status, code);
            // The backend is replaced before Launch, so that the launch's own sign-in already
            // meets the failing handler. Device.Run leaves the launch to the test, which makes
            // this possible.
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, server);
            game.Launch();
            AllowRefusals(game);
            game.ReachLobby();
            Assert.Equal((player, Stake), (VOQPlayer.Instance.PID, game.Coins));

            game.EnterTable(GameTable.MovesTable);
            game.PlayRound();
            game.LetRetry();
            Assert.Equal(player, VOQPlayer.Instance.PID);
            // The test doesn't set the round's outcome, so the balance after it is taken as the
            // figure that the server must reach.
            var coins = game.Coins;

            server.Fails = false;
            game.LeaveTable();
            game.WaitUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements, 60);
            game.LetSave();
            game.ExpectCoins(coins);
        });
        // A player who was signed up anew after the refusal would show here as a second user row.
        Assert.Single(Server.Operator.List("_User"));
    }

    // A player who never leaves the table signs in there, between rounds, and what they lost meanwhile stays lost.
    [Fact]
    public void PlayWhileSignInFailsIsKeptAndSentOnceASignInAtTheTableSucceeds()
    {
        var player = PlayUntilTheSessionLapses();
        Device.Run(game =>
        {
            var server = new FailingSignIn(HttpStatusCode.InternalServerError, BackendError.ServerFault);
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, server);
            game.Launch();
            AllowRefusals(game);
            game.ReachLobby();
            game.EnterTable(GameTable.MovesTable);
            game.PlayRound();
            game.Player.AddChips(-975, "test");
            game.LetRetry();
            var coins = game.Coins;
            // The server still has 20,000 and no refresh has happened, so the match at the end can
            // come only from the sign-in after Fails is cleared.
            Assert.Equal((Stake, false), ((long?)Server.Operator.List("_User").Single()["chips"], VOQServiceManager.bRefreshed));

            server.Fails = false;
            game.WaitUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements, 60);
            game.LetSave();
            // Still being outside the main menu shows that the sign-in didn't need the player to
            // leave the table.
            Assert.Equal((player, false), (VOQPlayer.Instance.PID, game.Player.P_InMainMenu));
            game.ExpectCoins(coins);
        });
    }

    [Fact]
    public void KeysThatNoLongerMatchTheAccountKeepThePlayerUntilTheyAreRight()
    {
        var player = PlayUntilTheSessionLapses();
        Device.Settings["backendClientKey"] = "a key of another build";
        Device.Play(game =>
        {
            // Every call is refused, and each says so.
            game.AllowAllButExceptions();
            game.ReachLobby();
            game.EnterTable(GameTable.MovesTable);
            game.PlayRound();
            game.LetRetry();
            Assert.Equal((player, false), (VOQPlayer.Instance.PID, VOQServiceManager.bRefreshed));
            game.LetSave();
        });

        Device.Settings.Remove("backendClientKey");
        Device.Play(game =>
        {
            game.ReachLobby();
            game.WaitUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements, 60);
            game.LetSave();
            Assert.Equal(player, VOQPlayer.Instance.PID);
            game.ExpectCoins(game.Coins);
            // ExpectCoins is given the game's own balance, so it would pass even if the round had
            // been dropped and both sides stood at 20,000; this rules that out.
            Assert.NotEqual(Stake, game.Coins);
        });
        Assert.Single(Server.Operator.List("_User"));
    }

    // With the server refusing sign-ins there is no account to sign out of, only the social profile. Asking to switch
    // player from there must leave the record where it was: an empty one in its place showed no coins and the first
    // level, took what was played meanwhile away from the account, and was greeted as a new player at the next launch.
    [Fact]
    public void SwitchingPlayerWhileSignInsAreRefusedKeepsThePlayersRecord()
    {
        var player = PlayUntilTheSessionLapses(profile: "Robin");
        // Both runs share this handler, so the refusal lasts through the relaunch until the second
        // run clears Fails.
        var server = new FailingSignIn(HttpStatusCode.InternalServerError, BackendError.ServerFault);
        Device.Run(game =>
        {
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, server);
            game.Launch();
            AllowRefusals(game);
            game.ReachLobby();
            game.OpenMenuEntry("Switch player");
            game.DismissUntil(() => game.CanClick("SignIn"));
            Assert.Equal((player, Stake, 5), (VOQPlayer.Instance.PID, game.Coins, game.Player.P_Level));
            // 20,000 - 15,900 = 4,100, which the next launch must show while sign-ins are still
            // refused, and so from the device's record.
            game.Earn(-15_900);
        });

        Device.Run(game =>
        {
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, server);
            game.Launch();
            AllowRefusals(game);
            game.ReachLobby();
            Assert.Equal((player, 4100), (VOQPlayer.Instance.PID, game.Coins));

            server.Fails = false;
            game.WaitUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements, 60);
            game.LetSave();
            Assert.Equal(player, VOQPlayer.Instance.PID);
            game.ExpectCoins(4100);
        });
    }

    private static void AllowRefusals(HeadlessGame game)
    {
        game.AllowError("Failed to login generic user");
        game.AllowError("Failed to sign up generic user");
        game.AllowError("failed to sign into service");
    }

    // A played account whose stored session is gone, so that the next launch has to sign in afresh.
    private string PlayUntilTheSessionLapses(string profile = "")
    {
        var player = "";
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5, coins: Stake);
            if (profile.Length > 0)
            {
                game.CreateProfile(profile);
                // Creating a profile may change the balance, so the difference is evened out: at
                // 25,000 coins this earns -5,000.
                game.Earn(Stake - game.Coins);
            }

            game.LetSave();
            game.ExpectCoins(Stake);
            player = VOQPlayer.Instance.PID;
            // The game is killed before its session files are deleted, so it isn't running to
            // write them again. Other credentials stay for the fresh sign-in to find the same
            // account.
            game.Kill();
            Array.ForEach(Directory.GetFiles(Services.Folders.Credentials, "session*"), File.Delete);
        });
        return player;
    }
}
