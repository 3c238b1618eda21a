/*
 * Plays a first session from the welcome to the free coins, then launches again to see that the
 * progress was kept. Both sessions share one server and one device, and the balance is carried
 * from the first to the second outside their lambdas. Besides the screen, the test reads the
 * reports that the game sent, so rounds and wheels can be counted after the event.
 */
namespace Brindlemoor.Game.Tests;

/// <summary>A new player who does only what the screen asks, on each kind of build.</summary>
public class FirstMinutesTests
{
    /// <summary>
    /// The lists of jackpot rounds and odds below are written for this number of rounds.
    /// </summary>
    private const int ScriptedRounds = 7;

    [Theory]
    [InlineData("1.0.0", "game.brindlemoor", "Version 1.0.0, build 1")]
    [InlineData("1.0.0-QA", "game.brindlemoor", "Version 1.0.0-QA, build 1 | ")]
    [InlineData("1.0.0", "game.brindlemoor.az", "Version 1.0.0, build 1_AZ")]
    public void FromTheWelcomeThroughTheScriptedRoundsToTheFreeCoins(string version, string package, string versionLine)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server) { Settings = { ["version"] = version, ["packageName"] = package } };
        var balance = 0L;
        device.Play(game =>
        {
            game.Click("Let's play!");
            game.WaitUntil(() => game.Reads("Press Play to begin!"));
            Assert.True(game.Reads($"{game.Table.T_TotalMoves} MOVES") && !game.CanClick("Moves"), game.Describe());

            var jackpotRounds = new List<int>();
            for (var round = 1; round <= ScriptedRounds; round++)
            {
                game.StartRound();
                // The gem is looked for between start and finish, while the round is on the table.
                if (game.Table.JackpotGem is not null)
                {
                    jackpotRounds.Add(round);
                }

                game.FinishRound();
            }

            Assert.Equal([4, 7], jackpotRounds);
            // One report per finished round, in the order of play.
            Assert.Equal(["2", "2", "1", "2", "1", "0", "2"], FrameworkRig.Reports("IG_SessionComplete").Select(round => round["oddsIdx"]));

            Assert.Single(FrameworkRig.Reports("FTE.TutorialNewTutorialscomplete"));
            Assert.True(game.Tokens > 0, "the third level's wheel gives the first luck tokens");
            // The player starts at level 1 and gets one wheel for each level gained, so level 3
            // means two wheels.
            Assert.Equal(game.Player.P_Level - 1, FrameworkRig.Reports("IG_ElectronicWheel").Count);

            game.LeaveTable();
            Assert.True(game.Reads(versionLine), game.Describe());
            Assert.Equal(!M3_GameInfo.IsAmazon, game.CanClick("Awards"));

            var before = game.Coins;
            game.Click("DailyCollect");
            game.Click("Collect");
            game.Wait(2);
            balance = game.Coins;
            Assert.True(balance > before);
            // The server must hold the same balance as the screen, since the next launch is
            // checked against it.
            Assert.Equal(balance, Services.Backend.CurrentUser!.Get<long>("chips"));
        });
        device.Play(game =>
        {
            game.Click("Later");
            game.ReachLobby();
            Assert.True(game.Reads($"{balance:N0}"), game.Describe());
            // The count of rounds has to survive the relaunch as well as the coins.
            Assert.Equal(ScriptedRounds, PlayerStatsHelper.RoundsFinished);
            game.EnterTable(GameTable.MovesTable);
            game.PlayRound();
        });
    }
}
