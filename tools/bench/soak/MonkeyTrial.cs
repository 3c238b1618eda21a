/*
 * Splits a span of game time evenly among careers, plays each as a case through Workers, and
 * prints a row for each save kind and one for the total. A case's number settles its save kind,
 * its seed and whether it outruns the network. The trial passes only if no case reports a fault.
 */
namespace Brindlemoor.Bench;

/// <summary>The monkey's long run: --hours of game time, shared out among --careers players of every kind.</summary>
public static class MonkeyTrial
{
    private static readonly SaveKind[] Kinds = Enum.GetValues<SaveKind>();

    public static bool Run(Options options)
    {
        var careers = options.Number("careers", Kinds.Length * 6);
        // With --hours 100 and --careers 20, each career plays 360000 / 20 = 18000 seconds.
        var seconds = options.Number("hours", 100) * 3600.0 / careers;
        var outcomes = Workers.Run(options, "monkey", careers, number =>
        {
            using var career = new Career(Kinds[number % Kinds.Length], (options.Seed * 1000) + number);
            career.Play(seconds, outrunsNetwork: number % 2 == 1);
            return new(career.Tally, career.Faults);
        });

        var report = new Report(
            $"Monkey, seed {options.Seed}", "save", "hours", "launches", "actions", "rounds", "ways back", "server checks", "faults");
        foreach (var kind in Kinds)
        {
            // Outcomes come back in case order, so the index here is the number that chose the
            // kind above.
            Add($"{kind}", [.. outcomes.Where((_, number) => Kinds[number % Kinds.Length] == kind)]);
        }

        Add("all", outcomes);
        report.Print();
        return outcomes.All(outcome => outcome.Faults.Count == 0);

        void Add(string name, Outcome[] some)
        {
            double Sum(string figure) => some.Sum(outcome => outcome[figure]);
            report.Add(name, $"{Sum("seconds") / 3600:F1}", $"{Sum("launches"):N0}", $"{Sum("actions"):N0}", $"{Sum("rounds"):N0}",
                $"{Sum("checks"):N0}", $"{Sum("comparisons"):N0}", some.Sum(outcome => outcome.Faults.Count));
        }
    }
}
