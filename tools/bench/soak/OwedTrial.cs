namespace Brindlemoor.Bench;

/// <summary>
/// Kills the game --kills times in every phase of a round in turn, at moments drawn from the seed, and holds each next
/// launch to what was owed. A failing case replays exactly with its --seed and --case.
/// </summary>
public static class OwedTrial
{
    private const int Cases = 10;

    private static readonly RoundPhase[] Phases = Enum.GetValues<RoundPhase>();

    public static bool Run(Options options)
    {
        var kills = Math.Max(options.Number("kills", 200) / Cases, 1);
        var outcomes = Workers.Run(options, "owed", Cases, number =>
        {
            // Half the cases gain a level in every round, so that a kill anywhere in the show leaves a level-up owed.
            using var audit = new OwedAudit((options.Seed * 1000) + number) { EveryRoundLevelsUp = number % 2 == 1 };
            for (var kill = 0; kill < kills; kill++)
            {
                audit.Kill(Phases[(kill + number) % Phases.Length]);
            }

            return new(audit.Tally, audit.Faults);
        });

        var report = new Report($"Kills in every phase of a round, seed {options.Seed}", "phase", "kills");
        foreach (var phase in Phases)
        {
            report.Add(phase, outcomes.Sum(outcome => outcome[$"kills {phase}"]));
        }

        report.Print();
        var money = new Report("What the kills owed and the next launches paid", "coins owed", "coins paid", "lost", "doubled", "faults");
        money.Add(Sum("coins owed"), Sum("coins paid"), Sum("coins lost"), Sum("coins doubled"), outcomes.Sum(outcome => outcome.Faults.Count));
        money.Print();
        var levels = new Report("Level-ups that the kills left unshown, and shown at the next launch", "owed", "shown");
        levels.Add(Sum("level-ups owed"), Sum("level-ups shown"));
        levels.Print();
        return outcomes.All(outcome => outcome.Faults.Count == 0);

        string Sum(string figure) => $"{outcomes.Sum(outcome => outcome[figure]):N0}";
    }
}
