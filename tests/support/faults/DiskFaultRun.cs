namespace Brindlemoor.Testing;

/// <summary>
/// A player who has played once launches again on a disk that fails its Nth file step, and the power goes right after
/// that frame. The launch after must show the same player with the coins of that frame or the one before it, and a
/// transaction log that reads whole.
/// </summary>
public static class DiskFaultRun
{
    private const int SessionFrames = 240;

    // Frame of the launch and the change of balance made in it: wins, a spend, and one more win.
    private static readonly (int Frame, long Coins)[] Changes = [(60, 100), (90, 250), (120, -40), (180, 700)];

    /// <summary>How many file steps the launch takes on a sound disk.</summary>
    public static int CountSteps(int seed) => Play(new FaultyDisk(), seed).Steps;

    public static DiskFaultOutcome Play(DiskFault fault, int failAt, int seed) =>
        Play(new FaultyDisk { FailAt = failAt, Fault = fault, Stays = fault != DiskFault.BrokenDisk }, seed);

    private static DiskFaultOutcome Play(FaultyDisk plan, int seed)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server) { Seed = seed };
        var (pid, faults) = ("", new List<string>());
        device.Play(game =>
        {
            game.WaitForLobby();
            game.Player.AddChips(300, "test");
            game.Wait(1);
            pid = VOQPlayer.Instance.PID;
        });

        var (before, last, steps, injected, cut) = (0L, 0L, 0, 0, 0);
        string? failure = null;
        Attempt("the faulted launch", () => device.Run(game =>
        {
            var disk = new FaultyDisk { FailAt = plan.FailAt, Fault = plan.Fault, Stays = plan.Stays };
            Disk.Faults = disk;
            game.AllowAllButExceptions();
            game.Launch();
            last = game.Coins;
            for (var frame = 0; frame < SessionFrames && disk.Failed == 0; frame++)
            {
                before = last;
                foreach (var change in Changes.Where(change => change.Frame == frame))
                {
                    game.Player.AddChips(change.Coins, "test");
                }

                game.Step();
                last = game.Coins;
            }

            game.Kill();
            disk.CutPower();
            (steps, injected, cut, failure) = (disk.Steps, disk.Failed, disk.WritesCut, disk.FirstFailure);
        }));

        var (lost, doubled) = (0, 0);
        Attempt("the next launch", () => device.Play(game =>
        {
            game.AllowAllButExceptions();
            game.WaitForLobby();
            game.Wait(1);
            var coins = game.Coins;
            if (VOQPlayer.Instance.PID != pid)
            {
                faults.Add($"player {pid} came back as {VOQPlayer.Instance.PID}");
            }

            (lost, doubled) = (coins < Math.Min(before, last) ? 1 : 0, coins > Math.Max(before, last) ? 1 : 0);
            if (lost + doubled > 0)
            {
                faults.Add($"{coins} coins after the {failure} failed between {before} and {last}");
            }

            var log = VOQCurrency.DeserializeLog(VOQCurrency.Instance.LogFileName, 3);
            if (log.Contains("broken", StringComparison.Ordinal) || log.Contains("corrupted", StringComparison.Ordinal))
            {
                faults.Add("the transaction log doesn't read whole");
            }
        }));

        return new(steps, injected, cut, lost, doubled, faults);

        void Attempt(string launch, Action run)
        {
            try
            {
                run();
            }
            catch (Exception failure)
            {
                faults.Add($"{launch} failed: {failure.Message.Split('\n')[0]}");
            }
        }
    }
}
