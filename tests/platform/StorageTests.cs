/*
 * Checks what the game keeps on disk: preferences, game-service results, settings, folder
 * permissions and reports. Several tests prepare files in a TestDevice's data folder and then call
 * Run, which stands for one run of the game; a second Run on the same device shows what lasted.
 * The report tests use a bare headless game instead.
 */
namespace Brindlemoor.Platform.Tests;

public class StorageTests
{
    [Fact]
    public void PreferencesTheDeviceIdAndResultsOutlastTheRun()
    {
        using var device = new TestDevice();
        var id = "";
        device.Run(_ =>
        {
            id = Services.Device.UniqueId;
            Services.Preferences.SetInt("volume", 7);
            // Reported before signing in, so the callback gets false and the 99 is missing from
            // the list in the next run.
            Services.GameService.ReportScore("coins", 99, Assert.False);
            Services.GameService.SignIn(Assert.True);
            Services.GameService.ReportScore("coins", 5, Assert.True);
            Services.GameService.ReportScore("coins", 7, Assert.True);
            Services.GameService.ReportProgress("friends", 40, null);
            // A lower value doesn't undo progress: the next run still reads 40.
            Services.GameService.ReportProgress("friends", 10, null);
        });
        device.Run(_ =>
        {
            Assert.Equal((id, 7), (Services.Device.UniqueId, Services.Preferences.GetInt("volume")));
            // Scores come back highest first, although 5 was reported before 7.
            Assert.Equal([7, 5], Services.GameService.Scores("coins"));
            Assert.Equal(40, Services.GameService.Progress("friends"));
            if (!OperatingSystem.IsWindows())
            {
                // Octal 700 gives the owner read, write and search, and nobody else anything.
                Assert.Equal(Convert.ToInt32("700", 8), (int)File.GetUnixFileMode(Services.Folders.Credentials));
            }
        });
    }

    [Fact]
    public void EveryDataFolderIsTheOwnersAloneAlsoWhereAnOlderVersionLeftItOpen()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var device = new TestDevice();
        var open = (UnixFileMode)Convert.ToInt32("755", 8);
        // The folders exist with mode 755 beforehand, so the constructor has to tighten them and
        // can't rely on creating them with the right mode.
        foreach (var folder in new[] { "", "save", "reports", "cache", "credentials" })
        {
            File.SetUnixFileMode(Directory.CreateDirectory(Path.Combine(device.DataFolder, folder)).FullName, open);
        }

        var folders = new DataFolders(device.DataFolder);

        foreach (var folder in new[] { folders.Data, folders.Save, folders.Reports, folders.Cache, folders.Credentials })
        {
            // The folder is part of the compared pair so that a failure names it.
            Assert.Equal((folder, Convert.ToInt32("700", 8)), (folder, (int)File.GetUnixFileMode(folder)));
        }
    }

    /// <summary>
    /// The rows include valid JSON that isn't an object, such as 7, and an object cut off in the
    /// middle.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("7")]
    [InlineData("""{"version": "9", "music": "0""")]
    public void DamagedFilesGiveTheDefaultsAndALogLine(string text)
    {
        using var device = new TestDevice();
        string[] files = ["settings.json", "preferences.json", "notifications.json", "game-service.json"];
        Array.ForEach(files, file => File.WriteAllText(Path.Combine(device.DataFolder, file), text));
        device.Run(game =>
        {
            // Loading from a folder that doesn't exist gives the plain defaults to compare with.
            Assert.Equal(Settings.Load("no such folder")["version"], Services.Device.AppVersion);
            // The cut-off text mentions "music" with 0, yet the caller's default 1 is returned, so
            // nothing is salvaged from a half-readable file.
            Assert.Equal(1, Services.Preferences.GetInt("music", 1));
            Assert.All(files, file => Assert.Contains(game.Messages, message => message.Contains($"{file} is damaged")));
        });
    }

    [Fact]
    public void SettingsComeInLayersAndVariants()
    {
        using var device = new TestDevice { Settings = { ["version"] = "3" } };
        File.WriteAllText(Path.Combine(device.DataFolder, "settings.json"), """{"version": "2", "limit": 10, "limitQA": 20}""");
        device.Run(_ =>
        {
            // The device's own setting, 3, wins over the 2 in settings.json.
            Assert.Equal("3", Services.Settings["version"]);
            // A variant is looked up as the key with its name appended: "limitQA" gives 20, while
            // "limitAmazon" isn't there and falls back to "limit", 10.
            Assert.Equal((20, 10), (Services.Settings.GetInt("limit", "QA"), Services.Settings.GetInt("limit", "Amazon")));
            // Neither layer above sets saveSalt, so this value comes from the defaults.
            Assert.NotEmpty(Services.Settings["saveSalt"]);
        });
    }

    [Fact]
    public void AnExceptionThatTheGameDidNotHandleLeavesAReport() => HeadlessGame.Bare(game =>
    {
        // The throw happens inside a dispatched frame, when Step runs it, and so reaches the
        // game's own handling rather than the test.
        Dispatch.NextFrame(() => throw new InvalidOperationException("boom at ?access_token=SECRET"));
        game.Step();
        var report = File.ReadAllText(Path.Combine(Services.Folders.Reports, "crashes.jsonl"));
        Assert.Contains("boom", report);
        // The token must be gone from the report while the rest of the message stays readable.
        Assert.DoesNotContain("SECRET", report);
        game.ExpectError("boom");
    });

    [Fact]
    public void ReportsStayWithinTheirCapAndKeepTheNewest() => HeadlessGame.Bare(_ =>
    {
        var path = Path.Combine(Services.Folders.Reports, "test.jsonl");
        var reports = new ReportFile(path, sizeCap: 1000);
        for (var i = 0; i < 100; i++)
        {
            reports.Append("event", $"n{i}", [new("text", "two\nlines")]);
        }

        var files = new DirectoryInfo(Services.Folders.Reports).GetFiles();
        // A hundred reports don't fit in 1000 bytes, so older ones move to a second file. The
        // expected list demands exactly two files, each within the cap.
        Assert.Equal([true, true], files.Select(file => file.Length <= 1000));
        Assert.Contains("\"n99\"", File.ReadLines(path).Last());
    });
}
