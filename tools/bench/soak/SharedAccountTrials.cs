namespace Brindlemoor.Bench;

/// <summary>
/// Plays one account on two or three devices against one server, --steps drawn steps a case, and holds the server and
/// every device to the start plus what the devices played. A failing case replays exactly with its --seed and --case.
/// </summary>
public static class SharedAccountTrials
{
    private const int Cases = 10;

    private static readonly string[] Events = ["launches", "rounds", "kills", "quits", "failed sign-ins", "lost requests", "lost answers", "redeems", "codes granted"];

    public static bool Run(Options options)
    {
        var steps = options.Number("steps", 60);
        var outcomes = Workers.Run(options, "accounts", Cases, number =>
        {
            using var trial = new SharedAccountTrial((options.Seed * 1000) + number, devices: 2 + (number % 2));
            trial.Run(steps);
            return new(trial.Tally, trial.Faults);
        });

        var report = new Report($"Several devices, one account, seed {options.Seed}", ["runs", "devices", .. Events]);
        report.Add([Sum("runs"), Sum("devices"), .. Events.Select(Sum)]);
        report.Print();
        var money = new Report("What the devices played and what the server holds", "coins played", "created", "lost", "faults");
        money.Add(Sum("coins played"), Sum("coins created"), Sum("coins lost"), outcomes.Sum(outcome => outcome.Faults.Count));
        money.Print();
        return outcomes.All(outcome => outcome.Faults.Count == 0);

        string Sum(string figure) => $"{outcomes.Sum(outcome => outcome[figure]):N0}";
    }
}
