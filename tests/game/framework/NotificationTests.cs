namespace Brindlemoor.Game.Tests;

public class NotificationTests
{
    [Theory]
    [InlineData("reward|0|5000", "True 0 5000")]
    [InlineData("reward|0|0", "False 0 0")]
    [InlineData("reward|x|5", "False 0 0")]
    [InlineData("reward|0|5|", "False 0 0")]
    [InlineData("", "")]
    public void TheNewestMissedNoteOpensTheGameOnce(string data, string expected)
    {
        using var device = new TestDevice();
        device.Run(_ =>
        {
            VOQDorvik.Instance.ScheduleNotification(200, "Newest", "", data);
            VOQDorvik.Instance.ScheduleNotificationWithRewards(100, "Older", "", 0, 1);
            VOQDorvik.Instance.ScheduleNotificationWithRewards(900, "Not due", "", 0, 2);
        });
        device.Time.Advance(TimeSpan.FromSeconds(300));
        var rewards = new List<string>();
        for (var launch = 0; launch < 2; launch++)
        {
            device.Run(_ => VOQDorvik.Instance.CheckForReward((success, type, amount) => rewards.Add($"{success} {type} {amount}")));
        }

        Assert.Equal(expected, string.Concat(rewards));
    }

    // A week away earns the coins of the note that opens the game. A launch that dies on its way to the lobby, before its
    // first frame or after a few, leaves them to the next one; one that paid them but died before the note was struck off
    // on disk finds it again, and pays nothing more.
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(null, true)]
    public void TheCoinsOfTheNoteThatOpenedTheGameArePaidOnce(int? killedAfterFrames, bool noteComesBack)
    {
        using var device = new TestDevice();
        device.Play(game =>
        {
            game.BecomeVeteran();
            VOQDorvik.Instance.ScheduleNotificationWithRewards(100, "Back", "", 0, 7000);
            game.LetSave();
        });
        device.Time.Advance(TimeSpan.FromSeconds(300));
        var notes = Directory.GetFiles(device.DataFolder, "notifications.json", SearchOption.AllDirectories).Single();
        var schedule = File.ReadAllText(notes);
        if (killedAfterFrames is { } frames)
        {
            device.Run(game =>
            {
                game.Launch();
                game.Step(frames);
                game.Kill();
            });
        }

        for (var launch = 0; launch < 2; launch++)
        {
            device.Play(game =>
            {
                game.ReachLobby();
                game.LetSave();
                Assert.Equal(1_007_000, game.Coins);
            });

            if (noteComesBack)
            {
                File.WriteAllText(notes, schedule);
            }
        }
    }

    [Fact]
    public void ANoteThatComesDueInPlayIsABanner() => HeadlessGame.Bare(game =>
    {
        Stage.Add(SystemScene.Build());
        VOQDorvik.Instance.ScheduleNotification(0, "Already over", "");
        VOQDorvik.Instance.ScheduleNotification(2, "Ready!", "Play");
        game.Wait(1.9);
        Assert.Empty(game.Texts());
        game.Wait(0.2);
        Assert.Equal(["Ready!", "Play"], game.Texts());
        game.WaitUntil(() => !game.Shows("Banner"), 6);
    });

    // The disk refuses the write that strikes off the note shown in play, and takes the next one, a while later or as the
    // window closes at once; left on disk, the note would count at the next launch as the one that opened the game.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANoteShownInPlayIsStruckOffOnceTheDiskTakesTheWrite(bool closedAtOnce)
    {
        using var device = new TestDevice();
        var notes = "";
        device.Run(game =>
        {
            Stage.Add(SystemScene.Build());
            VOQDorvik.Instance.ScheduleNotificationWithRewards(2, "Ready!", "Play", 0, 5000);
            game.Step();
            notes = Directory.GetFiles(game.Device.DataFolder, "notifications.json", SearchOption.AllDirectories).Single();
            Assert.Contains("Ready!", File.ReadAllText(notes));

            Disk.Faults = new FaultyDisk { FailAt = 1, Fault = DiskFault.Full };
            game.WaitUntil(() => game.Shows("Banner"), 3);
            if (!closedAtOnce)
            {
                game.Wait(2);
                Assert.DoesNotContain("Ready!", File.ReadAllText(notes));
            }

            Assert.Equal(1, ((FaultyDisk)Disk.Faults).Failed);
            game.ExpectError("notifications.json");
        });
        Assert.DoesNotContain("Ready!", File.ReadAllText(notes));
    }

    [Theory]
    [InlineData("""{"defReward3": "7000"}""", "22 48 96 168:7000 336:25000 720:50000")]
    [InlineData("""{"hours1": "24", "hours2": "x", "hours3": "72", "hours5": "99", "reward": "500"}""", "24:500 72:500")]
    public void TheScheduleFollowsTheTuningAndKeepsTheReadyNote(string tuning, string expected) => HeadlessGame.Bare(game =>
    {
        File.WriteAllText(
            Path.Combine(Services.Folders.Cache, "resources.json"),
            $$"""{"CurrentDataGroup": {"DataGroup": "1"}, "ReturnNote": {{tuning}}}""");
        game.Launch();
        game.Step();
        GamePlayer.Instance.m_context.P_CollectTime = Clock.UtcNow.AddHours(3); // kept to the second
        M3_GameInfo.ScheduleCoinsReady();
        game.Device.Time.Advance(TimeSpan.FromHours(1));
        M3_GameInfo.ScheduleDefaultNotifications();

        var notes = Services.Notifications.Scheduled.Where(note => note.Title != M3_Strings.m_notifyScratchReady)
            .Select(note => $"{Math.Round((note.Due - Clock.UtcNow).TotalHours, 3)}{note.Data.Replace("reward|0|", ":")}");
        Assert.Equal($"2 {expected}", string.Join(' ', notes));
    });
}
