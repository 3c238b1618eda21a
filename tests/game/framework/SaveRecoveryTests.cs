using System.Text.RegularExpressions;

namespace Brindlemoor.Game.Tests;

/// <summary>What the next launch makes of save files and logs that something went wrong with.</summary>
public partial class SaveRecoveryTests
{
    // A balance that isn't a count is damage and the next sound copy wins, even under a valid digest, whose salt ships
    // with the game. A plausible edit loads, but the account's balance is the server's: an edit is no play of its own.
    [Theory]
    [InlineData("lots", "main", "backup", false)]
    [InlineData("-5000", "main", "backup", false)]
    [InlineData("5,200", "main", "backup", false)]
    [InlineData("lots", "main backup", "server", false)]
    [InlineData("-5000", "main backup", "server", false)]
    [InlineData("123456", "main backup", "edit", false)]
    [InlineData("-5000", "main", "backup", true)]
    [InlineData("-1", "main backup", "server", true)]
    [InlineData("123456", "main backup", "edit", true)]
    public void ARecordWithDamagedBalancesGivesWayToASoundCopy(string chips, string edited, string expected, bool signed)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(game =>
        {
            game.ReachLobby();
            game.Earn(100);
            game.Earn(100);
        });

        var save = Path.Combine(device.DataFolder, "save");
        var main = Directory.GetFiles(save, "*.data").Single();
        var backupCoins = long.Parse(ChipsIn(File.ReadAllBytes(main + ".backup")));
        device.Run(game =>
        {
            foreach (var file in edited.Split(' '))
            {
                var chipsEdit = (string json) => Regex.Replace(json, "\"chips\":\"[^\"]*\"", $"\"chips\":\"{chips}\"");
                EditRecord(file == "main" ? main : main + ".backup", chipsEdit, signed);
            }

            game.Launch();
            game.AllowError("failed save validation");
            game.AllowError("Failed to load");
            game.ReachLobby();
            game.LetSave();
            Assert.NotEqual(VOQPlayer.LocalPlayerID, VOQPlayer.Instance.PID);
            var loaded = Transaction.ReadLog().Last(entry => entry is { Tag: "_load", Currency: 0 }).Total;
            if (expected == "edit")
            {
                Assert.DoesNotContain(game.Messages, message => message.Contains("Failed to load"));
                Assert.Equal(123456, loaded);
            }

            if (expected == "backup")
            {
                Assert.Equal(backupCoins, loaded);
            }

            Assert.Equal(expected == "backup" ? backupCoins : 5200, game.Coins);
            Assert.Equal(game.Coins, server.Stored("chips"));
        });
    }

    private static string ChipsIn(byte[] file) => Regex.Match(ReadRecordText(file).Json, "\"chips\":\"([^\"]*)\"").Groups[1].Value;

    private static (string Json, string Digest) ReadRecordText(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        return (reader.ReadString(), reader.ReadString());
    }

    // Rewrites the record text in place, keeping the old digest as a hand or a bad sector would, or signing it afresh
    // as anyone can who reads the salt in the settings.
    private static void EditRecord(string path, Func<string, string> edit, bool signed)
    {
        var (json, digest) = ReadRecordText(File.ReadAllBytes(path));
        json = edit(json);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(json);
        writer.Write(signed ? PlayerFile.Digest(json) : digest);
    }
}
