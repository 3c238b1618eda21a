/*
 * Covers what a launch makes of a save folder left in disorder: a directory where the save
 * belongs, a save interrupted between its file moves, and a transaction log cut short. Each test
 * builds the state on disk by hand, loads, then writes again, because recovery must leave the
 * files fit for the next save as well. Saved reads a file's age directly, through the
 * ReadRecordText that the tests of damaged balances also use.
 */
using static Brindlemoor.Game.Tests.FrameworkRig;

namespace Brindlemoor.Game.Tests;

public partial class SaveRecoveryTests
{
    [Fact]
    public void AFolderInThePlaceOfTheSaveIsSetAsideAndSavingGoesOn() => HeadlessGame.Bare(game =>
    {
        SaveTwice();
        File.Delete(SavePath("0.data"));
        // The file inside makes the folder worth keeping, and its text shows later that it was
        // moved and not emptied.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(SavePath("0.data")).FullName, "kept"), "mine");

        Player.LoadLastPlayer(null);
        // The main file can't be read as a record, so the backup answers.
        Assert.Equal("older", Get("age"));
        Set("age", "newest");
        Assert.True(Player.SaveData());
        // Memory is emptied so that "newest" has to come from the file that took the folder's
        // place.
        Player.PlayerData = VOQPlayer.EmptyData();
        Player.LoadLastPlayer(null);

        Assert.Equal("newest", Get("age"));
        Assert.Equal("mine", File.ReadAllText(SavePath("0.data.aside/kept")));
        Assert.Contains(game.Messages, message => message.Contains("set aside as 0.data.aside"));
        Assert.Empty(Services.Modals.Open);
    });

    // A save writes the whole record to a temporary file, moves the old one to the backup and renames the new one in.
    [Theory]
    [InlineData("after the backup moved", "newer")]
    [InlineData("before the backup moved", "newer")]
    [InlineData("with a temporary file cut short", "older")]
    public void ASaveCutBetweenItsRenamesLoadsItsNewestWholeRecord(string when, string age) => HeadlessGame.Bare(game =>
    {
        SaveTwice();
        switch (when)
        {
            case "after the backup moved":
                // Leaves no main file: the new record is whole under its temporary name and the
                // old one is the backup.
                File.Move(SavePath("0.data"), SavePath("0.data.tmp"));
                break;
            case "before the backup moved":
                File.Copy(SavePath("0.data"), SavePath("0.data.tmp"));
                // Main and backup now both hold "older", and only the temporary file holds
                // "newer".
                File.Copy(SavePath("0.data.backup"), SavePath("0.data"), overwrite: true);
                break;
            default:
                // Three bytes off the end shorten the digest below its stated length, so the
                // temporary file can't count as whole and "older" must win.
                File.WriteAllBytes(SavePath("0.data.tmp"), File.ReadAllBytes(SavePath("0.data"))[..^3]);
                File.Copy(SavePath("0.data.backup"), SavePath("0.data"), overwrite: true);
                break;
        }

        Player.PlayerData = VOQPlayer.EmptyData();
        Player.LoadLastPlayer(null);
        Assert.Equal(age, Get("age"));
        Set("age", "next");
        Player.SaveData();
        // The record that was recovered, not the stale or cut one, must become the backup of the
        // next save.
        Assert.Equal(("next", age), (Saved("0.data"), Saved("0.data.backup")));
    });

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(30)]
    public void ALogCutInARecordIsSetAsideAndTheNextRecordsReadWhole(int cut)
    {
        using var device = new TestDevice();
        var log = Path.Combine(device.DataFolder, "save", "transv3.log");
        device.Play(game =>
        {
            game.ReachLobby();
            game.Player.AddChips(250, "test");
            game.LetSave();
        });
        var whole = File.ReadAllBytes(log);
        // Each of the three cuts must stay shorter than the last record, or the slice from its
        // start at the end of the test would be out of range.
        File.WriteAllBytes(log, whole[..^cut]);

        device.Play(game =>
        {
            game.ReachLobby();
            game.Player.AddChips(300, "test");
            game.LetSave();
            var report = VOQCurrency.DeserializeLog(log, 3);
            Assert.DoesNotContain("broken", report);
            Assert.DoesNotContain("corrupted", report);
            // The new entry must parse as the last line, with its amount and the balance it led
            // to, which fails if it was appended to the torn bytes.
            Assert.EndsWith($",test,0,300,{game.Coins}\n", report);
            Assert.Contains(game.Messages, message => message.Contains("set aside in transv3.log.cut"));
        });

        // The records before the cut one are untouched, and the cut one's bytes are kept beside the log.
        var lastRecord = whole.AsSpan().LastIndexOf("\u0005@VOQ@"u8);
        Assert.Equal(whole[..lastRecord], File.ReadAllBytes(log)[..lastRecord]);
        Assert.Equal(whole[lastRecord..^cut], File.ReadAllBytes(log + ".cut"));
    }

    /// <summary>
    /// Takes the age from the JSON text without checking the digest, and gives an empty string if
    /// there is none.
    /// </summary>
    private static string Saved(string file) =>
        System.Text.RegularExpressions.Regex.Match(ReadRecordText(File.ReadAllBytes(SavePath(file))).Json, "\"age\":\"([^\"]*)\"").Groups[1].Value;
}
