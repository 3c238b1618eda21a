using System.Diagnostics;
using Brindlemoor.Server;

namespace Brindlemoor.Bench;

/// <summary>Loads the stand-alone server with players who all save at once, then kills it under that load a few times.</summary>
public static class ServerCommand
{
    // Steady saves a second before saves were committed together, on eight otherwise idle cores.
    private const double EarlierRate = 3500;
    private const double TimesEarlierRate = 2;

    public static bool Run(Options options)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemoor-load-");
        try
        {
            return Measure(options, folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<bool> Measure(Options options, string folder)
    {
        var (random, data, saves) = (new Random(options.Seed), Path.Combine(folder, "server"), options.Number("saves", 100));
        var keys = ServerOptions.FromSettings(data).Keys;
        var players = Enumerable.Range(0, options.Number("players", 200))
            .Select(number => new SavingPlayer($"player{number}", folder, keys, new Random(random.Next()))).ToList();
        var report = new Report(
            $"{players.Count} players saving at once, seed {options.Seed}",
            "run", "acknowledged", "unanswered", "saves a second", "median", "99%", "wrong balances");
        var allMet = true;
        var steadyRate = 0.0;
        var server = new ServerProcess(data);
        try
        {
            await WrongBalances();
            await Load("steady", killAfter: null);
            for (var kill = 1; kill <= options.Number("kills", 3); kill++)
            {
                await Load($"killed {kill}", killAfter: random.Next(players.Count * saves / 10, players.Count * saves / 2) + 1);
            }
        }
        finally
        {
            server.Dispose();
        }

        report.Print();
        var goal = EarlierRate * TimesEarlierRate;
        var goals = new Report("Goals", "goal", "measured", "met");
        goals.Add($"steady: at least {goal:N0} saves a second ({TimesEarlierRate} x {EarlierRate:N0})", $"{steadyRate:N0}", steadyRate >= goal ? "yes" : "no");
        goals.Print();
        return allMet && steadyRate >= goal;

        async Task<int> WrongBalances() =>
            (await Task.WhenAll(players.Select(player => player.SignInAndCheck(server.Address)))).Count(agrees => !agrees);

        async Task Load(string name, int? killAfter)
        {
            var (acknowledged, watch) = (0, Stopwatch.StartNew());
            await Task.WhenAll(players.Select(player => player.Save(saves, () =>
            {
                if (Interlocked.Increment(ref acknowledged) == killAfter)
                {
                    server.Kill();
                }
            })));

            var rate = acknowledged / watch.Elapsed.TotalSeconds;
            steadyRate = killAfter is null ? rate : steadyRate;
            var times = players.SelectMany(player => player.SaveTimes).Order().DefaultIfEmpty().ToList();
            var unanswered = players.Count(player => player.HasUnansweredSave);
            if (killAfter is not null)
            {
                server.Dispose();
                server = new ServerProcess(data);
            }

            var wrong = await WrongBalances();
            allMet &= wrong == 0 && acknowledged >= (killAfter ?? players.Count * saves);
            var (median, slow) = (times[times.Count / 2], times[times.Count * 99 / 100]);
            report.Add(name, acknowledged, unanswered, $"{rate:F0}", $"{median:F0} ms", $"{slow:F0} ms", wrong);
        }
    }
}
