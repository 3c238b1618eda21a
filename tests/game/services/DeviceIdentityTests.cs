/*
 * Tests whether a player gets back to their account after the device loses stored copies of its
 * id. Each test first builds up a record on one device and keeps its player id and coins in
 * locals, then changes files in the device's data folder between launches and plays again. The
 * files are changed only after Play has returned. One test leaves a copy of the id to recover
 * from, the other leaves none, so the first expects one account on the server throughout and the
 * second ends with two.
 */
namespace Brindlemoor.Game.Tests;

public class DeviceIdentityTests : OnlineScenario
{
    [Theory]
    [InlineData("credentials")]
    [InlineData("device-id")]
    [InlineData("credentials/device-id")]
    public void LosingAnyOneCopyOfTheDeviceIdLeadsBackToTheSameAccount(string lost)
    {
        // Declared outside the script, because the second launch has to be compared with what the
        // first one ended on.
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

        // The lost copy is either the whole credentials folder or a single file, so the deletion
        // has to ask which it is.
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
        // Matching coins could come from the local save alone. A second user here would show that
        // the launch had signed up a new account.
        Assert.Single(Server.Operator.List("_User"));
        // For "credentials" the path is a folder, so the copy is looked for inside it. For the
        // other two the path is the file itself.
        Assert.True(File.Exists(path) || File.Exists(Path.Combine(path, "device-id")), "The lost copy was not made again");
    }

    // Without its id the device can't sign in to the account, and the server knows none by the id made in its place.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerWhoseDeviceIdIsLostIsToldAndKeepsTheirRecord(bool movedToANewMachine)
    {
        var (player, coins, level) = ("", 0L, 0);
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 17, coins: 1_126_285);
            game.LetSave();
            (player, coins, level) = (VOQPlayer.Instance.PID, game.Coins, game.Player.P_Level);
        });

        // A using variable may be null, in which case nothing is disposed.
        using var machine = movedToANewMachine ? new TestDevice(Server) : null;
        var device = machine ?? Device;
        if (machine is null)
        {
            Directory.Delete(Path.Combine(Device.DataFolder, "credentials"), recursive: true);
            File.Delete(Path.Combine(Device.DataFolder, "device-id"));
        }
        else
        {
            // The new machine gets the save and preferences but neither copy of the id. CopyFolder
            // goes first because it also creates the data folder if that is missing.
            CopyFolder(Path.Combine(Device.DataFolder, "save"), Path.Combine(machine.DataFolder, "save"));
            File.Copy(Path.Combine(Device.DataFolder, "preferences.json"), Path.Combine(machine.DataFolder, "preferences.json"));
        }

        // The order matters: "Not now" settles nothing, so the next launch must ask again, while
        // "New account" ends the asking.
        foreach (var answer in new[] { "Not now", "New account" })
        {
            device.Play(game =>
            {
                game.AllowOfflineErrors();

                // The save was signed with the lost id.
                game.AllowError("failed save validation");
                game.WaitUntil(() => game.Reads("Account not found"));
                Assert.True(game.Reads($"level {level}, {coins:N0} coins"), game.Describe());
                game.Click(answer);
                game.ReachLobby();
                game.LetSave();
                Assert.Equal((coins, level), (game.Coins, game.Player.P_Level));
                Assert.Equal(answer == "Not now", VOQPlayer.Instance.PID == player);
                if (answer == "New account")
                {
                    game.ExpectCoins(coins);
                }
            });
            // The new account is added beside the old one, which stays on the server.
            Assert.Equal(answer == "Not now" ? 1 : 2, Server.Operator.List("_User").Count);
        }

        // Settled on its new account, the next launch asks nothing.
        device.Play(game =>
        {
            game.ReachLobby();
            game.WaitUntil(() => VOQServiceManager.bRefreshed);
            Assert.False(game.Reads("Account not found"));
            Assert.Equal((coins, level), (game.Coins, game.Player.P_Level));
        });
    }

    /// <summary>
    /// Copies only the files directly in the folder, and throws if one of them already exists at
    /// the target.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }
}
