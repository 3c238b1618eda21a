namespace Brindlemoor.Game.Tests;

public sealed class RedeemTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACodeWhoseAnswerWasLostGrantsOnce(bool relaunch)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        server.Operator.AddRedeemCode("LOST", ("coins", 700));
        device.Run(game =>
        {
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, new LosesFirstDeleteAnswer("Redeem"));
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
            game.WaitUntil(() => game.Reads("Redeemed code for 700 coins"), 10);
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
            device.Play(game =>
            {
                game.ReachLobby();
                game.AllowError("redeem");
                game.Click("Menu");
                EnterTwice(game);
            });
        }

        Assert.Single(server.Operator.List("Redeemed"));

        static void EnterTwice(HeadlessGame game)
        {
            game.Redeem("LOST");
            Assert.True(game.Reads("Redeemed code for 700 coins") && game.DialogPicture() == Icons.CoinPile, game.Describe());
            game.Click("OK");
            game.ExpectCoins(5700);
            game.Redeem("LOST");
            Assert.True(game.Reads("Failed to redeem code") && game.Reads("No such code was found.")
                && game.DialogPicture() == Icons.Ticket, game.Describe());
            game.Click("OK");
            game.ExpectCoins(5700);
        }
    }
}
