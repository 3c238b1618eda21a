using System.Diagnostics;
using Brindlemoor.Server;

namespace Brindlemoor.Bench;

/// <summary>
/// Loads the stand-alone server with players who all save at once, then kills it under that load a few times; after each
/// start the saves that lost their answers are sent again, word for word. Then several devices share each account, and
/// last the server runs out of disk.
/// </summary>
public static class ServerCommand
{
    private const int SharingDevices = 5;
    private const string InMemory = "/dev/shm";

    // Steady saves a second before saves were committed together, on eight otherwise idle cores.
    private const double EarlierRate = 3500;
    private const double TimesEarlierRate = 2;

    public static bool Run(Options options)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemoor-load-");
        var devices = DevicesFolder();
        try
        {
            var report = new Report(
                $"{options.Number("players", 200)} devices saving at once, seed {options.Seed}",
                "run", "acknowledged", "unanswered", "resent", "saves a second", "median", "99%", "lost", "doubled");
            var steadyRate = 0.0;
            var met = Measure(options, folder.FullName, devices.FullName, report, devicesPerAccount: 1, kills: options.Number("kills", 3),
                steady: rate => steadyRate = rate).GetAwaiter().GetResult();
            met &= Measure(options, folder.FullName, devices.FullName, report, SharingDevices, kills: 1).GetAwaiter().GetResult();
            met &= FullDisk.Measure(options, folder.FullName, devices.FullName, report).GetAwaiter().GetResult();
            report.Print();
            var goal = EarlierRate * TimesEarlierRate;
            var goals = new Report("Goals", "goal", "measured", "met");
            goals.Add($"steady: at least {goal:N0} saves a second ({TimesEarlierRate} x {EarlierRate:N0})", $"{steadyRate:N0}",
                steadyRate >= goal ? "yes" : "no");
            goals.Print();
            return met && steadyRate >= goal;
        }
        finally
        {
            folder.Delete(recursive: true);
            devices.Delete(recursive: true);
        }
    }

    // Each save that a device's game confirms rewrites its sign-in file and waits for the disk. Two hundred devices doing
    // that on one disk took more of the time than the server did, and would measure the disk, so where the system keeps
    // a folder in memory the devices keep their files there. The server's data stays on the disk.
    private static DirectoryInfo DevicesFolder() => Directory.Exists(InMemory)
        ? Directory.CreateDirectory(Path.Combine(InMemory, "brindlemoor-devices-" + Guid.NewGuid().ToString("N")))
        : Directory.CreateTempSubdirectory("brindlemoor-devices-");

    /// <summary>One server's runs: steady, then killed under the load. The steady run's rate goes to <paramref name="steady"/>.</summary>
    public static async Task<bool> Measure(Options options, string folder, string devices, Report report, int devicesPerAccount, int kills,
        string? dataFolder = null, Action<double>? steady = null)
    {
        var random = new Random(options.Seed + devicesPerAccount);
        var data = dataFolder ?? Path.Combine(folder, $"server-{devicesPerAccount}");
        var saves = options.Number("saves", 100);
        var load = new Load(devices, data, options.Number("players", 200), devicesPerAccount, random);
        var label = devicesPerAccount == 1 ? "" : $"{devicesPerAccount} on an account, ";
        var allMet = true;
        var server = new ServerProcess(data);
        try
        {
            await load.Check(server.Address, isNew: true);
            allMet &= await Run($"{label}steady", killAfter: null);
            for (var kill = 1; kill <= kills; kill++)
            {
                allMet &= await Run($"{label}killed {kill}",
                    killAfter: random.Next(load.Devices.Count * saves / 10, load.Devices.Count * saves / 2) + 1);
            }
        }
        finally
        {
            server.Dispose();
        }

        return allMet;

        async Task<bool> Run(string name, int? killAfter)
        {
            var (acknowledged, watch) = (0, Stopwatch.StartNew());
            await Task.WhenAll(load.Devices.Select(device => device.Save(saves, () =>
            {
                if (Interlocked.Increment(ref acknowledged) == killAfter)
                {
                    server.Kill();
                }
            })));

            var rate = acknowledged / watch.Elapsed.TotalSeconds;
            if (killAfter is null)
            {
                steady?.Invoke(rate);
            }

            var times = load.Devices.SelectMany(device => device.SaveTimes).Order().DefaultIfEmpty().ToList();
            var unanswered = load.Devices.Count(device => device.Unanswered > 0);
            var resent = 0;
            if (killAfter is not null)
            {
                server = server.Restart(data);
                resent = (await Task.WhenAll(load.Devices.Select(device => device.Resend()))).Count(taken => taken);
            }

            var (lost, doubled) = await load.Check(server.Address, isNew: false);
            var (median, slow) = (times[times.Count / 2], times[times.Count * 99 / 100]);
            report.Add(name, acknowledged, unanswered, resent, $"{rate:F0}", $"{median:F0} ms", $"{slow:F0} ms", lost, doubled);
            return lost == 0 && doubled == 0 && resent == unanswered && acknowledged >= (killAfter ?? load.Devices.Count * saves);
        }
    }

    /// <summary>The devices, grouped by account, and what each account should hold.</summary>
    public sealed class Load
    {
        private readonly Dictionary<string, long> expected = [];

        /// <param name="folder">Where the devices keep their files.</param>
        public Load(string folder, string data, int devices, int devicesPerAccount, Random random)
        {
            var keys = ServerOptions.FromSettings(data).Keys;
            Devices = [.. Enumerable.Range(0, devices).Select(number => new SavingPlayer($"player{number / devicesPerAccount}",
                $"password{number / devicesPerAccount}", folder, keys, new Random(random.Next())))];
        }

        public List<SavingPlayer> Devices { get; }

        /// <summary>
        /// Signs every device in again on a new client and counts the accounts that hold less than their devices were told,
        /// or more than that and the saves that went unanswered.
        /// </summary>
        public async Task<(int Lost, int Doubled)> Check(Uri server, bool isNew)
        {
            var accounts = Devices.GroupBy(device => device.Account).ToList();
            var confirmed = accounts.ToDictionary(group => group.Key, group => group.Sum(device => device.Acknowledged));
            var doubtful = accounts.ToDictionary(group => group.Key, group => group.Sum(device => device.Unanswered));
            var stored = await Task.WhenAll(accounts.Select(async group =>
            {
                // The first device makes the account; the others sign in to it once it exists.
                var first = await group.First().SignIn(server, isNew);
                var others = await Task.WhenAll(group.Skip(1).Select(device => device.SignIn(server, isNew: false)));
                return (group.Key, Coins: others.Append(first).Max());
            }));

            var (lost, doubled) = (0, 0);
            foreach (var (account, coins) in stored)
            {
                var expected = this.expected.GetValueOrDefault(account) + confirmed[account];
                lost += coins < expected ? 1 : 0;
                doubled += coins > expected + doubtful[account] ? 1 : 0;
                this.expected[account] = coins;
            }

            return (lost, doubled);
        }
    }
}
