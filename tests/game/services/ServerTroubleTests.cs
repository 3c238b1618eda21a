namespace Brindlemoor.Game.Tests;

/// <summary>A server that lost its data or misbehaves costs the player nothing.</summary>
public sealed class ServerTroubleTests : OnlineScenario
{
    [Fact]
    public void A_damaged_server_database_is_set_aside_and_the_players_progress_seeds_a_new_account()
    {
        Device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            game.Earn(-1200);
            game.ExpectCoins(3800);
        });
        var oldAccount = Assert.Single(Server.Operator.List("_User"))["id"];

        Server.Stop();
        Server.Damage("production.db", "Not a database any more.");
        Server.Start();
        Device.Play(game =>
        {
            game.AllowError("Invalid session token");
            game.AllowError("Invalid hollin token handle");
            game.AllowError("FAILED TO SYNC PERF OBJECT");
            game.ReachLobby();
            game.LetRetry();
            game.ExpectError("no longer knows this device's account");
            game.ExpectCoins(3800);
            Assert.NotEqual(oldAccount, Server.Account()["id"]);
        });

        Assert.Contains("damaged", Assert.Single(Server.Warnings));
    }
}
