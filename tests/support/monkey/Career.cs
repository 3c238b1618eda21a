namespace Brindlemoor.Testing;

/// <summary>One player's device and server, played by the monkey over as many launches as it takes.</summary>
public sealed class Career : IDisposable
{
    private const double LongestLaunch = 3000;

    private readonly TestServer? server;
    private readonly TestDevice device;
    private readonly SaveKind kind;
    private readonly Random chance;
    private readonly Ledger ledger = new();

    public Career(SaveKind kind, int seed)
    {
        (this.kind, chance) = (kind, new Random(seed));
        server = kind == SaveKind.Offline ? null : new TestServer(seed);
        Relay = server is null ? null : new Relay(server.Address);
        device = new TestDevice(server) { Seed = seed, ServerAddress = Relay?.Address };
        server?.Operator.AddRedeemCode(Monkey.Code, ("coins", 2500));
        if (kind == SaveKind.Promotions)
        {
            Promotions.Start(server!, Relay!);
        }
    }

    /// <summary>Null for a player without a server.</summary>
    public Relay? Relay { get; }

    public string DataFolder => device.DataFolder;

    /// <summary>How often each thing happened: "seconds", "launches", "actions", "rounds", "checks", "comparisons".</summary>
    public Dictionary<string, double> Tally { get; } = [];

    /// <summary>A fault ends its launch; the next one carries on from whatever was saved.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Plays launches of random length, each ended by closing the window or by a sudden death.</summary>
    public void Play(double seconds, bool outrunsNetwork)
    {
        while (seconds - Tally.GetValueOrDefault("seconds") is > 0 and var left)
        {
            var length = Math.Min(left, LongestLaunch * Math.Pow(chance.NextDouble(), 2));
            Launch((_, monkey) =>
            {
                monkey.OutrunsNetwork = outrunsNetwork;
                monkey.Play(length);
            });
            device.Time.Advance(TimeSpan.FromMinutes(Math.Pow(chance.NextDouble(), 4) * 4000));
        }
    }

    /// <summary>One launch, in which the script has the monkey at its disposal.</summary>
    public void Launch(Action<HeadlessGame, Monkey> script)
    {
        var isFirst = Tally.Count == 0;
        Tally["launches"] = Tally.GetValueOrDefault("launches") + 1;
        try
        {
            device.Play(game =>
            {
                var monkey = new Monkey(game, Relay, ledger, chance, Tally);
                if (isFirst)
                {
                    Prepare(game);
                }

                script(game, monkey);
            });
        }
        catch (Exception fault)
        {
            Faults.Add($"launch {Tally["launches"]}: {(fault is InvalidOperationException ? fault.Message : fault)}");
            Tally["seconds"] = Tally.GetValueOrDefault("seconds") + 1;
        }
    }

    public void Dispose()
    {
        device.Dispose();
        Relay?.Dispose();
        server?.Dispose();
    }

    private void Prepare(HeadlessGame game)
    {
        if (kind == SaveKind.NewPlayer)
        {
            return;
        }

        var (level, coins, tokens) = kind switch
        {
            SaveKind.Beginner or SaveKind.Promotions => (4, 20_000L, 15),
            SaveKind.Penniless => (12, 0, 0),
            SaveKind.Tycoon => (200, 5_000_000_000, 100_000),
            _ => (20, 1_000_000, 100),
        };
        game.BecomeVeteran(level, coins, tokens);
    }
}
