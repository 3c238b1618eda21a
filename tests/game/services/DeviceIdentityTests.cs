namespace Brindlemoor.Game.Tests;

public class DeviceIdentityTests : OnlineScenario
{
    [Theory]
    [InlineData("credentials")]
    [InlineData("device-id")]
    [InlineData("credentials/device-id")]
    public void LosingAnyOneCopyOfTheDeviceIdLeadsBackToTheSameAccount(string lost)
    {
        var (player, coins) = ("", 0L);
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5, coins: 20_000);
            game.EnterTable(GameTable.MovesTable);
            game.PlayRound();
            game.LeaveTable();
            game.LetSave();
            (player, coins) = (VOQPlayer.Instance.PID, game.Coins);
            game.ExpectCoins(coins);
        });

        var path = Path.Combine(Device.DataFolder, lost);
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
        else
        {
            File.Delete(path);
        }

        Device.Play(game =>
        {
            game.ReachLobby();
            game.WaitUntil(() => VOQServiceManager.bRefreshed);
            game.LetSave();
            Assert.Equal((player, coins), (VOQPlayer.Instance.PID, game.Coins));
            game.ExpectCoins(coins);
        });
        Assert.Single(Server.Operator.List("_User"));
        Assert.True(File.Exists(path) || File.Exists(Path.Combine(path, "device-id")), "The lost copy was not made again");
    }
}
