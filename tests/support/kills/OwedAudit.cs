namespace Brindlemoor.Testing;

/// <summary>
/// Kills the game in a phase of a round, at a moment drawn from the seed, and holds the next launch to what was owed. What
/// was owed is found by letting the doomed launch go on, cut off from the server, to the end of the payout: the files as
/// they were at the kill are put back before the next launch, which must then show that balance, on the device and on the
/// server, with a transaction log that adds up to it.
/// </summary>
public sealed partial class OwedAudit : IDisposable
{
    private const int RoundsForAWin = 12;

    // The offer wants a round that scored about its bet before its last move, and a career whose return stands high
    // draws the low columns, under it, for many rounds in a row.
    private const int RoundsForAnOffer = 40;

    private readonly TestServer server;
    private readonly Relay relay;
    private readonly TestDevice device;
    private readonly Random chance;
    private bool prepared;

    // The game runs in a load context of its own, and only fields of the runtime's own types come back from it.
    private long[] found = [];

    public OwedAudit(int seed)
    {
        chance = new Random(seed);
        server = new TestServer(seed);
        relay = new Relay(server.Address);
        device = new TestDevice(server) { Seed = seed, ServerAddress = relay.Address };
    }

    /// <summary>"kills PHASE", "coins owed", "coins paid", "coins lost", "coins doubled", "level-ups owed", "level-ups shown".</summary>
    public Dictionary<string, double> Tally { get; } = [];

    public List<string> Faults { get; } = [];

    /// <summary>Every round gains a level, whatever the phase of the kill.</summary>
    public bool EveryRoundLevelsUp { get; init; }

    /// <summary>One kill and the launch after it. A fault is noted, and the next kill carries on from whatever was saved.</summary>
    public void Kill(RoundPhase phase)
    {
        var snapshot = Directory.CreateTempSubdirectory("brindlemoor-kill-").FullName;
        try
        {
            var owed = Doom(phase, snapshot);
            Restore(snapshot);
            relay.LosesRequests = false;
            Relaunch(phase, owed);
        }
        catch (Exception fault)
        {
            Faults.Add($"killed in {phase}: {(fault is InvalidOperationException ? fault.Message : fault)}");
        }
        finally
        {
            relay.LosesRequests = false;
            Directory.Delete(snapshot, recursive: true);
        }
    }

    public void Dispose()
    {
        device.Dispose();
        relay.Dispose();
        server.Dispose();
    }

    // Plays to the phase, waits a drawn number of frames inside it, keeps the files and then finds out what was owed.
    private Owed Doom(RoundPhase phase, string snapshot)
    {
        device.Play(game =>
        {
            CutOff(game);
            SitDown(game, phase);
            var levelBefore = game.Player.P_Level;
            Reach(game, phase);

            // The offer of more moves may come only after rounds that leveled up; nothing of its own round is paid yet.
            if (phase == RoundPhase.MoreMoves)
            {
                levelBefore = game.Player.P_Level;
            }
            for (var frames = chance.Next(FramesInside(phase)); frames > 0 && IsIn(game, phase); frames--)
            {
                game.Step();
            }

            // The server stands still from the kill on, as it would for a process that died.
            relay.LosesRequests = true;
            SpinWait.SpinUntil(static () => NetworkActivity.InFlight == 0, TimeSpan.FromSeconds(20));
            var atKill = Standing.Of(game);
            Copy(device.DataFolder, snapshot);
            var logged = Transaction.ReadLog().Count;

            // A round whose moves are spent is over but for the player's no, and a kill owes it what a quit would pay it.
            if (IsSpent(game))
            {
                App.Stop();
            }
            else
            {
                FinishPayout(game);
            }

            found = [.. atKill.ToFigures(), .. Standing.Of(game).ToFigures(), logged, levelBefore];
            game.Kill();
        });

        // A round that reached a level owes its level-up panel until the prize wheel has drawn.
        var (atKillStanding, after) = (new Standing(found[0], (int)found[1], (int)found[2]), new Standing(found[3], (int)found[4], (int)found[5]));
        return new Owed(atKillStanding, after, (int)found[6], after.Level > found[7] && phase < RoundPhase.PrizeWheel);
    }

    private void Relaunch(RoundPhase phase, Owed owed)
    {
        Count($"kills {phase}");
        Count("coins owed", owed.After.Coins - owed.AtKill.Coins);
        device.Play(game =>
        {
            // Nothing is dismissed before the count: a level-up panel that came up must still be there to be seen.
            game.WaitForLobby();
            game.WaitUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements, 60);
            game.Wait(1);
            var now = Standing.Of(game);
            var paid = Transaction.ReadLog().Skip(owed.Logged).Where(entry => entry.Currency == 0).Sum(entry => entry.Amount);
            Count("coins paid", now.Coins - owed.AtKill.Coins);
            Count("coins lost", Math.Max(owed.After.Coins - now.Coins, 0));
            Count("coins doubled", Math.Max(now.Coins - owed.After.Coins, 0));
            Require(now == owed.After, $"the next launch stands at {now}; the round left {owed.After}, the kill found {owed.AtKill}");
            Require(paid == now.Coins - owed.AtKill.Coins, $"the log records {paid} paid, the balance rose by {now.Coins - owed.AtKill.Coins}");
            var online = OnlineCoins();
            Require(online == now.Coins, $"the server holds {online} coins, the device {now.Coins}");
            Require(new Ledger().Audit());
            var shown = ShowsLevelUp(game);
            Count("level-ups owed", owed.LevelUpDue ? 1 : 0);
            Count("level-ups shown", shown ? 1 : 0);
            Require(shown == owed.LevelUpDue, owed.LevelUpDue
                ? $"the level {now.Level} that the round reached was never shown"
                : "a level-up panel came up that nothing owed");
            if (shown && game.Player.LevelUpCollection.ItemAt(game.Player.LevelUpCollection.SelectedIndex) is { } reached)
            {
                Require(reached.NewMaxBet == game.Table.HighestOpenBet, $"the level-up panel tells of a top bet of {reached.NewMaxBet}");
            }
            if (owed.LevelUpDue)
            {
                game.Kill();
            }
        });

        if (owed.LevelUpDue)
        {
            CelebrateOnce();
        }
    }

    // Killed once more with the panel up, the next launch shows it again; once its wheel has been spun, never again.
    private void CelebrateOnce()
    {
        device.Play(game =>
        {
            game.WaitForLobby();
            Require(ShowsLevelUp(game), "a level-up panel that a kill cut short was not shown again");
            var coins = game.Coins + game.Tokens;
            game.WaitUntil(() => game.CanClick("Spin"));
            game.Click("Spin");
            game.DismissUntil(() => !game.Lobby.m_levelUpPanel.ActiveInHierarchy && !game.Lobby.m_spinnerPanel.ActiveInHierarchy);
            Require(game.Coins + game.Tokens > coins, "the prize wheel of a level-up shown late paid nothing");
        });
        device.Play(game =>
        {
            game.WaitForLobby();
            Require(!ShowsLevelUp(game), "a level-up that was shown and spun came up once more");
        });
    }

    private static bool ShowsLevelUp(HeadlessGame game) => game.TryWaitUntil(() => game.Lobby.m_levelUpPanel.ActiveInHierarchy, 8);

    // A server that stops answering in mid-play is complained of, and that is in order here.
    private static void CutOff(HeadlessGame game)
    {
        game.AllowOfflineErrors();
        game.AllowError("could not be reached");
        game.AllowError("FAIL - ");
    }

    private long OnlineCoins() =>
        (long?)server.Operator.List("_User").Single(user => (string?)user["id"] == VOQServiceManager.Instance.UserId)["chips"] ?? 0;

    private static void Require(bool holds, string fault) => Require(holds ? null : fault);

    private static void Require(string? fault)
    {
        if (fault is not null)
        {
            throw new InvalidOperationException(fault);
        }
    }

    private void Restore(string snapshot)
    {
        foreach (var entry in new DirectoryInfo(device.DataFolder).EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo folder)
            {
                folder.Delete(recursive: true);
            }
            else
            {
                entry.Delete();
            }
        }

        Copy(snapshot, device.DataFolder);
    }

    private static void Copy(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }

        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
        }
    }

    private void Count(string what, double amount = 1) => Tally[what] = Tally.GetValueOrDefault(what) + amount;

    /// <summary>What the player has, as the lobby would show it.</summary>
    private readonly record struct Standing(long Coins, int Level, int Experience)
    {
        public long[] ToFigures() => [Coins, Level, Experience];

        public static Standing Of(HeadlessGame game) => new(game.Coins, game.Player.P_Level, game.Player.P_CurrExp);
    }

    private readonly record struct Owed(Standing AtKill, Standing After, int Logged, bool LevelUpDue);
}
