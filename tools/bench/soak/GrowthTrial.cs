namespace Brindlemoor.Bench;

/// <summary>One long launch under the monkey, with a census in the idle lobby after every spell.</summary>
public static class GrowthTrial
{
    private const int SpellSeconds = 240;
    private const double Tolerance = 1.03;

    private static readonly SaveKind[] Kinds = [SaveKind.Veteran, SaveKind.Offline, SaveKind.Promotions];

    private static readonly (string Name, Func<Census, double> Read)[] Measures =
    [
        ("nodes", census => census.Nodes),
        ("objects", census => census.Objects),
        ("subscriptions", census => census.Subscriptions),
        ("heap, MB", census => census.Megabytes),
    ];

    public static bool Run(Options options)
    {
        var spells = options.Number("spells", 60);
        var outcomes = Workers.Run(options, "growth", Kinds.Length, number => Play(Kinds[number], options.Seed, spells));
        var report = new Report($"Growth in one launch, by thirds, seed {options.Seed}",
            ["save", "hours", "rounds", .. Measures.Select(measure => measure.Name)]);
        foreach (var (kind, outcome) in Kinds.Zip(outcomes))
        {
            var thirds = Measures.Select(measure =>
                string.Join(" / ", Enumerable.Range(0, 3).Select(i => $"{outcome[measure.Name + i]:#,0.#}")));
            report.Add([kind, $"{outcome["seconds"] / 3600:F1}", outcome["rounds"], .. thirds]);
        }

        report.Print();
        return outcomes.All(outcome => outcome.Faults.Count == 0);
    }

    private static Outcome Play(SaveKind kind, int seed, int spells)
    {
        using var career = new Career(kind, seed);
        var (figures, faults) = (career.Tally, career.Faults);
        career.Launch((_, monkey) =>
        {
            var counts = new List<Dictionary<string, double>>();
            for (var spell = 0; spell < spells; spell++)
            {
                monkey.PlaySpell(SpellSeconds);
                counts.Add(Count());
            }

            Judge([.. counts.Chunk((spells + 2) / 3)], figures, faults);
        });
        return new(figures, faults);
    }

    private static Dictionary<string, double> Count()
    {
        var census = new Census();
        return census.Held.Select(held => (string.Intern(held.Key), (double)held.Value))
            .Concat(Measures.Select(measure => (measure.Name, measure.Read(census)))).ToDictionary();
    }

    // Pools and caches fill up in the first third. The counts also depend on the last table played, hence the medians.
    private static void Judge(Dictionary<string, double>[][] thirds, Dictionary<string, double> figures, List<string> faults)
    {
        foreach (var name in thirds[2][0].Keys)
        {
            var sorted = Array.ConvertAll(thirds, third => third.Select(count => count.GetValueOrDefault(name)).Order().ToArray());
            var medians = Array.ConvertAll(sorted, third => third[third.Length / 2]);
            if (Array.Exists(Measures, measure => measure.Name == name))
            {
                medians.Index().ToList().ForEach(third => figures[name + third.Index] = third.Item);
            }

            if (sorted[2][0] > sorted[1][^1] && sorted[1][0] > sorted[0][^1] && medians[2] > medians[1] * Tolerance)
            {
                faults.Add($"{name} keeps growing: {string.Join(", ", medians)}");
            }
        }
    }
}
