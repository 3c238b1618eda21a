using System.Text.RegularExpressions;

namespace Brindlemoor.Game.Tests;

/// <summary>What the next launch makes of save files and logs that something went wrong with.</summary>
public partial class SaveRecoveryTests
{
    // An unsigned balance that isn't a count is damage and the next sound copy wins; a plausible edit is the player's.
    [Theory]
    [InlineData("lots", "main", "backup")]
    [InlineData("-5000", "main", "backup")]
    [InlineData("5,200", "main", "backup")]
    [InlineData("lots", "main backup", "server")]
    [InlineData("-5000", "main backup", "server")]
    [InlineData("123456", "main backup", "edit")]
    public void AnUnsignedRecordWithDamagedBalancesGivesWayToASoundCopy(string chips, string edited, string expected)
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
        foreach (var file in edited.Split(' '))
        {
            EditRecord(file == "main" ? main : main + ".backup", json => Regex.Replace(json, "\"chips\":\"[^\"]*\"", $"\"chips\":\"{chips}\""));
        }

        device.Play(game =>
        {
            game.AllowError("failed save validation");
            game.AllowError("Failed to load");
            game.ReachLobby();
            game.LetSave();
            Assert.NotEqual(VOQPlayer.kLocalPlayerID, VOQPlayer.Instance.PID);
            if (expected == "edit")
            {
                Assert.DoesNotContain(game.Messages, message => message.Contains("Failed to load"));
                Assert.Equal(123456, game.Coins);
                return;
            }

            Assert.Equal(expected == "backup" ? backupCoins : 5200, game.Coins);
        });
    }

    private static string ChipsIn(byte[] file) => Regex.Match(ReadRecordText(file).Json, "\"chips\":\"([^\"]*)\"").Groups[1].Value;

    private static (string Json, string Digest) ReadRecordText(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        return (reader.ReadString(), reader.ReadString());
    }

    // Rewrites the record text in place, keeping the old digest, as a hand or a bad sector would.
    private static void EditRecord(string path, Func<string, string> edit)
    {
        var (json, digest) = ReadRecordText(File.ReadAllBytes(path));
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(edit(json));
        writer.Write(digest);
    }
}
