/*
 * Checks how the player record reaches the disk and comes back: the exact bytes of a save, the
 * choice between main file, backup and import folder, failing disks, and changes of player. The
 * tests after the first run inside HeadlessGame.Bare, and several begin with SaveTwice, which
 * leaves "newer" under "age" in 0.data and "older" in 0.data.backup, so the age read back tells
 * which file was used. Faults enter through Disk.Faults. Errors that a test provokes are named to
 * the game, since a logged error otherwise fails the run.
 */
using System.Text;
using static Brindlemoor.Game.Tests.FrameworkRig;

namespace Brindlemoor.Game.Tests;

public class SaveFileTests
{
    [Fact]
    public void TheFileIsTheRecordAndItsDigest()
    {
        // The salt and the device id are pinned before the game runs, so neither can vary between
        // runs and disturb the literal digest below.
        using var device = new TestDevice { Settings = { ["saveSalt"] = "salt" } };
        var credentials = Directory.CreateDirectory(Path.Combine(device.DataFolder, "credentials"));
        File.WriteAllText(Path.Combine(credentials.FullName, "device-id"), "device");
        // The record is created without saving, so the file compared below comes from the change
        // and the end of this run.
        device.Run(_ =>
        {
            Player.CreateNewPlayer("7", bSaveImmediately: false);
            Set("name", "Zoë");
        });

        var achievements =
            "LoyaltyCard UnlockMinute UnlockLightning Classic5k DoubledUp Lightning5k MinuteMode5k DON500 BlingBling BFF HighRoller"
            .Split(' ').Select(id => $"\"achieve___default_{id}\":\"0\"");
        // With two dollar signs a doubled brace opens a hole, so in the run of three the outermost
        // brace is literal JSON.
        var json = $$"""{"extra":{{{string.Join(',', achievements)}}},"id":"7","name":"Zoë","voqpVer":"1.0"}""";
        // Both strings are in BinaryWriter's form, a length in seven-bit groups and then UTF-8.
        // The JSON has 433 bytes, which is 3 * 128 + 49, hence 0x31 with the continuation bit
        // (0xb1) and then 0x03. The ë counts as two bytes. The 40 is the length of the hexadecimal
        // digest.
        byte[] expected = [0xb1, 0x03, .. Encoding.UTF8.GetBytes(json), 40, .. "462e8f4757935af1904ab009ef8414cd379457be"u8];
        Assert.Equal(expected, File.ReadAllBytes(Path.Combine(device.DataFolder, "save", "7.data")));

        // A second run on the same device folder starts with nothing in memory but what the file
        // gives it.
        device.Run(_ =>
        {
            Player.LoadLastPlayer(null);
            Assert.Equal(("7", "Zoë"), (Player.PID, Get("name")));
        });
    }

    [Fact]
    public void AFreshInstallMakesTheLocalPlayerAndSavesOnceAFrame() => HeadlessGame.Bare(game =>
    {
        Player.LoadLastPlayer(Player.SetLocalPlayer);
        Assert.Equal(("0", "0"), (Player.PID, Services.Preferences.GetString("lastPlayer")));
        Assert.Equal(8, Reports("Sys.LoadingNewPlayer").Count);

        var saves = 0;
        VOQPlayer.OnSavedEvent += () => saves++;
        // Two changes in one frame only mark the record, and the two further frames find nothing
        // left to write, so the event comes once.
        Set("a", "1");
        Set("b", "2");
        game.Step(3);
        Assert.Equal(1, saves);
    });

    [Fact]
    public void ADamagedFileLoadsTheBackup() => HeadlessGame.Bare(game =>
    {
        SaveTwice();
        var (whole, backup) = (File.ReadAllBytes(SavePath("0.data")), File.ReadAllBytes(SavePath("0.data.backup")));
        var random = new Random(5);
        // The list holds each proper prefix of the file, the empty one included, then 50 runs of
        // random bytes from 9 to 450 long, repeatable through the fixed seed. The last five are
        // built by hand: a length that never ends, a length of int.MaxValue with one byte behind
        // it, and an array, an empty object and an id with a path, each with an empty digest.
        byte[][] damaged =
        [
            .. Enumerable.Range(0, whole.Length).Select(length => whole[..length]),
            .. Enumerable.Range(1, 50).Select(length => random.GetItems([.. Enumerable.Range(0, 256).Select(x => (byte)x)], length * 9)),
            [255, 255, 255, 255, 255, 255],
            [255, 255, 255, 255, 7, 65],
            [2, .. "[]"u8, 0],
            [2, .. "{}"u8, 0],
            [13, .. """{"id":"../x"}"""u8, 0],
        ];
        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(SavePath("0.data"), bytes);
            Player.LoadPlayer("0", null, () => Assert.Fail("Nothing loaded"));
            Assert.Equal("older", Get("age"));
            // Loading the backup also puts it back as the main file, byte for byte, and the backup
            // must survive this for the next round.
            Assert.Equal(backup, File.ReadAllBytes(SavePath("0.data")));
        }

        game.ExpectError("Failed to load");
        game.AllowError("failed save validation");
    });

    [Fact]
    public void WithBothFilesDamagedTheImportFolderIsTriedAndThenANewPlayerStarts() => HeadlessGame.Bare(game =>
    {
        SaveTwice();
        var imported = Path.Combine(Directory.CreateDirectory(Services.Folders.ExternalSave).FullName, "0.data");
        File.Move(SavePath("0.data"), imported);
        // Both texts fail as records because their first letter is read as a length: "m" asks for
        // 109 bytes and "b" for 98, far more than follow.
        File.WriteAllText(SavePath("0.data"), "main");
        File.WriteAllText(SavePath("0.data.backup"), "backup");
        // Emptying the record in memory makes sure that "newer" can only come from the imported
        // file.
        Player.PlayerData = VOQPlayer.EmptyData();
        Player.LoadLastPlayer(Player.SetLocalPlayer);
        // The main file still reads "main", so loading an import doesn't by itself overwrite the
        // damaged save.
        Assert.Equal(("newer", "main"), (Get("age"), File.ReadAllText(SavePath("0.data"))));

        File.Delete(imported);
        Player.LoadLastPlayer(Player.SetLocalPlayer);
        Assert.Equal(("0", ""), (Player.PID, Get("age")));
        game.ExpectError("Failed to load");
    });

    [Fact]
    public void AnEditedFileIsReportedAndUsed() => HeadlessGame.Bare(game =>
    {
        SaveTwice();
        // Latin-1 maps each byte to one character and back, so the length prefixes survive the
        // round trip. "cheat" is as long as "newer", which keeps the JSON's length true and leaves
        // the digest as the only mismatch.
        var edited = File.ReadAllText(SavePath("0.data"), Encoding.Latin1).Replace("newer", "cheat");
        File.WriteAllText(SavePath("0.data"), edited, Encoding.Latin1);
        Player.LoadLastPlayer(null);
        Assert.Equal("cheat", Get("age"));
        Assert.Single(Reports("Sys.LoadFailInvalidSHA"));
        game.ExpectError("failed save validation");
    });

    [Fact]
    public void AnIdCannotLeaveTheSaveFolder() => HeadlessGame.Bare(game =>
    {
        SaveTwice();
        // The copy is a sound record that says "older", in the very place where "../outside" leads
        // from the save folder. Reading "older" below would mean that the id had been followed.
        File.Copy(SavePath("0.data.backup"), Path.Combine(Services.Folders.Data, "outside.data"));
        Services.Preferences.SetString("lastPlayer", "../outside");
        Player.LoadLastPlayer(Player.SetLocalPlayer);
        Assert.Equal("newer", Get("age"));
        game.ExpectError("validity check failed");
    });

    [Fact]
    public void FailingSavesAlertOnceAndLoseNothing() => HeadlessGame.Bare(game =>
    {
        SaveTwice();
        var before = SavedFiles();
        Disk.Faults = new FaultyDisk { FailAt = 1, Fault = DiskFault.Full, Stays = true };
        // Subscribed only after SaveTwice, whose successful saves would otherwise trip it.
        VOQPlayer.OnSavedEvent += () => Assert.Fail("A failed save was announced");
        Player.SaveData();
        Player.SaveData();
        // The takeover fails on the same full disk, so the local files must stay and no file for
        // player 9 may appear. Three failures in a row still open one alert.
        Player.TakeOverPlayer("9", bSaveImmediately: true);

        Assert.Equal(before, SavedFiles());
        Assert.Equal("Unable to save", Assert.IsType<AlertRequest>(Assert.Single(Services.Modals.Open)).Title);
        game.ExpectError("Local save has failed");
    });

    // Nothing else may mark the record before the player quits, and a quit saves only a marked record.
    [Fact]
    public void ASaveThatFailedIsTriedAgainUntilTheDiskTakesIt() => HeadlessGame.Bare(game =>
    {
        SaveTwice();
        // Reads the file itself, because Get would answer from memory whether or not the save had
        // succeeded.
        string Saved() => Encoding.UTF8.GetString(File.ReadAllBytes(SavePath("0.data")));
        Disk.Faults = new FaultyDisk { FailAt = 1, Fault = DiskFault.Full, Stays = true };
        Set("age", "newest");
        game.Wait(3);
        Assert.Contains("\"age\":\"newer\"", Saved());
        Assert.IsType<AlertRequest>(Assert.Single(Services.Modals.Open)).Choose("OK");
        game.Wait(3);
        // The saves go on failing after the alert is closed, but they belong to the same run of
        // failures and open no second one.
        Assert.Empty(Services.Modals.Open);

        Disk.Faults = null;
        game.Wait(2);
        Assert.Contains("\"age\":\"newest\"", Saved());
        game.ExpectError("Local save has failed");
    });

    // A purchase or a claim saves ahead of the frame's end, and a failure later on is a new run that the player must hear of.
    [Fact]
    public void ASaveKeptAheadOfTheFrameEndsTheRunOfFailures() => HeadlessGame.Bare(game =>
    {
        SaveTwice();
        // Without Stays only one operation fails, so the SaveNow below finds a working disk.
        Disk.Faults = new FaultyDisk { FailAt = 1, Fault = DiskFault.Full };
        Set("age", "newest");
        game.Step(1);
        Assert.IsType<AlertRequest>(Assert.Single(Services.Modals.Open)).Choose("OK");
        Assert.True(Player.SaveNow());

        game.Wait(5);
        Disk.Faults = new FaultyDisk { FailAt = 1, Fault = DiskFault.Full, Stays = true };
        Set("age", "latest");
        game.Wait(3);
        Assert.Equal("Unable to save", Assert.IsType<AlertRequest>(Assert.Single(Services.Modals.Open)).Title);
        game.ExpectError("Local save has failed");
    });

    [Fact]
    public void AFailingSubscriberDoesNotCostTheSave() => HeadlessGame.Bare(game =>
    {
        // Subscribed before SaveTwice, so the exception is thrown while its saves are being
        // announced. The second must still reach the disk for "newer" to load.
        VOQPlayer.OnSavedEvent += () => throw new InvalidOperationException("subscriber");
        SaveTwice();
        Player.LoadLastPlayer(null);
        Assert.Equal("newer", Get("age"));
        game.ExpectError("Failed to save player update");
    });

    /// <summary>
    /// Saving under a new id leaves 123.data alone, as a first save has no predecessor to back up.
    /// Without the save the local files are still the only copy and stay, and taking over as "0"
    /// must not delete the files just written.
    /// </summary>
    [Theory]
    [InlineData("123", true, "123.data")]
    [InlineData("123", false, "0.data 0.data.backup")]
    [InlineData("0", true, "0.data 0.data.backup")]
    public void TakingOverRemovesTheLocalFilesOnlyOnceTheyAreReplaced(string pid, bool save, string files) => HeadlessGame.Bare(_ =>
    {
        SaveTwice();
        VOQPlayer.OnPlayerChanged += () => Assert.Fail("The record is still the same one");
        Player.TakeOverPlayer(pid, save);
        // Sorted because GetFiles promises no order.
        Assert.Equal(files, string.Join(' ', Directory.GetFiles(Services.Folders.Save).Select(Path.GetFileName).Order()));
        Assert.Equal("newer", Get("age"));
    });

    [Fact]
    public void SwitchingRecordsKeepsEachOnesChangesAchievementsAndProperties() => HeadlessGame.Bare(game =>
    {
        Player.CreateNewPlayer("1", bSaveImmediately: true);
        var level = new VOQ_PlayerProperty<int>("level") { Value = 7 };
        M3_Achievements.BFF.Add(4);
        Player.SetDirty();
        // Nothing saved player 1 after the change, so creating player 2 has to write the old
        // record first. The same holder and achievement then read 0 from the new one.
        Player.CreateNewPlayer("2", bSaveImmediately: true);
        Assert.Equal((0, 0), (level.Value, M3_Achievements.BFF.GetCurrentVal()));

        Player.LoadPlayer("1", null, null);
        // The third argument runs when no record is found. Here it renames the current record to
        // 3, so the 7 and 4 of player 1 must come back from that file.
        Player.LoadPlayer("missing", null, () => Player.TakeOverPlayer("3", bSaveImmediately: true));
        Player.LoadPlayer("3", null, null);
        Assert.Equal((7, 4), (level.Value, M3_Achievements.BFF.GetCurrentVal()));
    });

    [Fact]
    public void AHolderThatSavesKeepsEvenAValueStoredPastItsSetter() => HeadlessGame.Bare(_ =>
    {
        Player.CreateNewPlayer("1", bSaveImmediately: true);
        var level = new VOQ_PlayerProperty<int>("level");
        foreach (var holder in (Property<int>[])[level, new PersistentProperty<int>("kept", 3)])
        {
            // Store bypasses the setter and nothing here marks the record, yet the switch to
            // player 2 must still write the 9.
            holder.Store(9);
        }

        Player.CreateNewPlayer("2", bSaveImmediately: true);
        Player.LoadPlayer("1", null, null);
        // The second holder is built anew, so its 9 comes from the record; a lost value would show
        // as its default, 3.
        Assert.Equal((9, 9), (level.Value, new PersistentProperty<int>("kept", 3).Value));
    });

    [Fact]
    public void TheOldLayoutReadsBackAndNoticesChanges() => HeadlessGame.Bare(_ =>
    {
        SaveTwice();
        var file = new MemoryStream();
        Player.WritePlayerDataSelfSerialize(new BinaryWriter(file));
        var bytes = file.ToArray();
        Player.PlayerData = VOQPlayer.EmptyData();
        Assert.True(Player.ReadPlayerDataSelfDeserialize(new BinaryReader(new MemoryStream(bytes))));
        Assert.Equal("newer", Get("age"));

        // Turns the "n" into an "o" without changing a length, so the layout still parses and only
        // the check on its content can refuse it.
        bytes[bytes.AsSpan().IndexOf("newer"u8)]++;
        Assert.False(Player.ReadPlayerDataSelfDeserialize(new BinaryReader(new MemoryStream(bytes))));
    });

    // The half-written temporary files that a full disk leaves are no loss: nothing reads them as a save.
    private static Dictionary<string, byte[]> SavedFiles() => Directory.GetFiles(Services.Folders.Save)
        .Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal)).ToDictionary(file => file, File.ReadAllBytes);
}
