namespace Brindlemoor.Game.Tests;

/// <summary>Coins and progress are neither lost nor doubled, whatever happens to the connection.</summary>
public sealed class SyncTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestDevice device;

    public SyncTests() => device = new TestDevice(server);

    public void Dispose()
    {
        device.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Rounds_played_while_the_server_is_down_reach_it_once_it_is_back() => device.Play(game =>
    {
        game.ReachLobby();
        game.LetSave();
        game.ExpectCoins(5000);

        game.AllowOutage();
        game.AllowError("reqJP");
        game.AllowError("ReqJP");
        server.Stop();
        game.BecomeVeteran(level: 1, coins: 5000);
        game.EnterTable(0);
        game.PlayRound();
        var (coins, experience) = (game.Coins, game.Player.P_CurrExp);
        Assert.NotEqual(5000, coins);

        server.Start();
        game.LetRetry();
        game.ExpectCoins(coins);
        Assert.Equal((experience, game.Player.P_Level), (server.Stored("xp"), server.Stored("lvl")));
    });

    [Fact]
    public void A_first_start_without_the_server_plays_on_and_seeds_the_account_later()
    {
        server.Stop();
        device.Play(game =>
        {
            game.AllowOutage();
            game.Click("OK");
            game.ExpectError("failed to sign into service");
            game.ReachLobby();
            game.Earn(-1200);
            game.Player.HighRollerTier = 1;
        });

        server.Start();
        device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            game.ExpectCoins(3800);
            Assert.Equal((1, 1), (game.Player.HighRollerTier, server.Stored("highRollerTier")));
        });
    }

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, -300, false)]
    [InlineData(true, -300, true)]
    [InlineData(false, -300, false)]
    [InlineData(false, 300, true)]
    public void A_broken_save_counts_once_across_restarts(bool reachedServer, int laterChange, bool nextStartIsCutOff)
    {
        const long Win = 3_000_000_000;
        device.Run(game =>
        {
            var network = game.LaunchOnUnreliableNetwork();
            game.ReachLobby();
            game.LetSave();
            game.AllowOutage();
            (network.LosesAnswers, network.LosesRequests) = (reachedServer, !reachedServer);
            game.Earn(Win);
            game.Earn(laterChange);
            Assert.Equal(reachedServer ? 5000 + Win : 5000, server.Stored("chips"));
            game.Kill();
        });

        device.Run(game =>
        {
            var network = game.LaunchOnUnreliableNetwork();
            network.LosesRequests = nextStartIsCutOff;
            game.AllowOutage();
            game.ReachLobby();
            game.Earn(-50);
            network.LosesRequests = false;
            game.LetRetry();
            game.ExpectCoins(5000 + Win + laterChange - 50);
        });
    }

    [Fact]
    public void A_lost_answer_and_a_change_in_mid_save_settle_within_the_run() => device.Run(game =>
    {
        var network = game.LaunchOnUnreliableNetwork();
        game.ReachLobby();
        game.LetSave();
        game.AllowOutage();
        network.LosesAnswers = true;
        game.Earn(700);
        network.LosesAnswers = false;
        game.Earn(-100);
        game.ExpectCoins(5600);

        game.Player.AddChips(-10, "test");
        game.WaitUntil(() => VOQServiceManager.Instance.GetIncrementCacheValue("chips") != 0);
        game.Earn(-20);
        game.ExpectCoins(5570);
    });

    [Fact]
    public void A_level_and_a_tier_reached_offline_survive_a_restart()
    {
        device.Play(game =>
        {
            game.ReachLobby();
            game.Player.P_CurrExp = 3;
            game.Earn(1);
            game.IsOnline = false;
            game.Player.P_CurrExp = int.MaxValue / 2;
            game.Player.P_CurrExp = 2;
            game.Player.HighRollerTier = 1;
            game.Earn(1);
        });

        device.Play(game =>
        {
            game.ReachLobby();
            game.Earn(1);
            Assert.Equal((2, 2, 1), (game.Player.P_Level, game.Player.P_CurrExp, game.Player.HighRollerTier));
            Assert.Equal((2, 2, 1), (server.Stored("lvl"), server.Stored("xp"), server.Stored("highRollerTier")));
        });
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4000, true)]
    [InlineData(4000, false)]
    public void The_device_id_alone_brings_the_progress_back(int winnings, bool keepsSession)
    {
        device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            game.Earn(winnings);
            game.Kill();
            Array.ForEach(Directory.GetFiles(Services.Folders.Save), File.Delete);
            Array.ForEach(keepsSession ? [] : Directory.GetFiles(Services.Folders.Credentials, "session*"), File.Delete);
        });

        device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            game.ExpectCoins(5000 + winnings);
            Assert.Single(server.Operator.List("_User"));
        });
    }
}
