using System.Globalization;
using System.Text.Json.Nodes;

namespace Brindlemoor.Testing;

/// <summary>
/// Plays one account on several devices against one server, with copies of one data folder, and draws from the seed
/// which device does what: rounds, kills in mid-round (some after lost requests), clean quits, sign-ins that fail while
/// the session is gone, lost answers, and one code redeemed on two devices at once. Afterwards the server must hold the start plus every device's
/// kept play, each device once synced must show that, and each code must have been granted once.
/// </summary>
public sealed class SharedAccountTrial : IDisposable
{
    private const long StartingCoins = 1_000_000;
    private const int CodeCoins = 7777;

    private readonly Random chance;
    private readonly TestServer server;
    private readonly Handset[] devices;
    private int codes;

    public SharedAccountTrial(int seed, int devices)
    {
        chance = new Random(seed);
        server = new TestServer(seed);
        this.devices = [.. Enumerable.Range(0, devices).Select(number => new Handset(server, (seed * 10) + number))];
    }

    /// <summary>"runs", "devices", "launches", "rounds", "kills", "quits", "failed sign-ins", "lost requests", "lost answers", "redeems", "codes granted", "coins played", "coins created", "coins lost".</summary>
    public Dictionary<string, double> Tally { get; } = [];

    public List<string> Faults { get; } = [];

    private long Online => (long?)Account()["chips"] ?? 0;

    /// <summary>Plays the drawn steps, then syncs every device and checks the balances.</summary>
    public void Run(int steps)
    {
        try
        {
            var start = Begin();
            for (var step = 0; step < steps; step++)
            {
                Act(devices[chance.Next(devices.Length)]);
            }

            Check(start);
        }
        catch (Exception fault)
        {
            Faults.Add(fault.ToString());
        }
    }

    public void Dispose()
    {
        foreach (var device in devices)
        {
            try
            {
                device.Dispose();
            }
            catch (InvalidOperationException)
            {
                // A launch that failed has said so already.
            }
        }

        server.Dispose();
    }

    private long Begin()
    {
        var first = devices[0];
        first.Launch();
        first.Do($"veteran {StartingCoins}");
        first.Do("sync");
        first.End(killed: false);
        foreach (var other in devices.Skip(1))
        {
            SharedAccount.Copy(first.Device, other.Device);
        }

        Count("runs");
        Count("devices", devices.Length);
        return Online;
    }

    private void Act(Handset device)
    {
        if (!device.IsRunning)
        {
            Launch(device);
        }

        switch (chance.Next(12))
        {
            case < 5:
                device.Do("round");
                Count("rounds");
                break;
            case 5:
                device.Do("start");
                device.Do($"swap {chance.Next(1, 240)}");
                device.End(killed: true);
                Count("kills");
                break;
            case 6:
                // The round's saves never reach the server, and the process dies before it can send them again.
                device.Relay.LosesRequests = true;
                device.Do("start");
                device.Do($"swap {chance.Next(1, 240)}");
                device.End(killed: true);
                device.Relay.LosesRequests = false;
                Count("kills");
                Count("lost requests");
                break;
            case 7:
                device.End(killed: false);
                Count("quits");
                break;
            case 8:
                device.Relay.LosesAnswers = true;
                device.Do("round");
                device.Relay.LosesAnswers = false;
                Count("lost answers");
                break;
            case 9:
                RedeemAtOnce(device);
                break;
            default:
                // Whatever was failing mends, and the game finds out by itself.
                device.Relay.FailsSignIns = false;
                device.Do("wait 20");
                break;
        }
    }

    // One launch in four starts with its session gone and the sign-in failing, until a later step mends it.
    private void Launch(Handset device)
    {
        if (chance.Next(4) == 0)
        {
            foreach (var session in Directory.GetFiles(device.Device.DataFolder, "session*", SearchOption.AllDirectories))
            {
                File.Delete(session);
            }

            device.Relay.FailsSignIns = true;
            Count("failed sign-ins");
        }

        device.Launch();
        Count("launches");
    }

    private void RedeemAtOnce(Handset device)
    {
        var other = devices[(Array.IndexOf(devices, device) + 1 + chance.Next(devices.Length - 1)) % devices.Length];
        if (!other.IsRunning)
        {
            Launch(other);
        }

        var code = $"BOTH{++codes}";
        server.Operator.AddRedeemCode(code, ("coins", CodeCoins));
        var before = Grants(device) + Grants(other);
        device.Do("redeem " + code);
        other.Do("redeem " + code);
        device.Do("settle");
        other.Do("settle");
        var granted = Grants(device) + Grants(other) - before;
        Expect(granted <= 1, $"the code {code} was granted {granted} times");
        Count("redeems");
        Count("codes granted", granted);
    }

    private void Check(long start)
    {
        foreach (var device in devices.Where(device => device.IsRunning))
        {
            device.End(killed: false);
        }

        var (played, grants) = (0L, 0);
        foreach (var device in devices)
        {
            device.Relay.FailsSignIns = false;
            device.Launch();
            var synced = device.Do("sync");
            device.End(killed: false);
            var coins = long.Parse(synced[0]);
            played += long.Parse(synced[1]);
            grants += int.Parse(synced[2]);
            Expect(coins == Online, $"a device shows {coins} coins once synced, and the server holds {Online}");
        }

        var owed = start + played;
        Count("coins played", played);
        Count("coins created", Math.Max(Online - owed, 0));
        Count("coins lost", Math.Max(owed - Online, 0));
        Expect(Online == owed, $"the server holds {Online} coins; the start and the devices' play come to {owed}");
        var redeemed = server.Operator.List("Redeemed").GroupBy(record => (string?)record["code"]).ToList();
        Expect(redeemed.All(code => code.Count() == 1), "a code was recorded as redeemed more than once");
        Expect(grants <= codes, $"the devices kept {grants} grants of {codes} codes");
    }

    private static int Grants(Handset device) => int.Parse(device.Do("grants")[0], CultureInfo.InvariantCulture);

    private JsonObject Account() => server.Operator.List("_User").Single();

    private void Count(string what, double amount = 1) => Tally[what] = Tally.GetValueOrDefault(what) + amount;

    private void Expect(bool holds, string fault)
    {
        if (!holds)
        {
            Faults.Add(fault);
        }
    }
}
