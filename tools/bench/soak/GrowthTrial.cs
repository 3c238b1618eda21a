/*
 * Plays a fixed number of spells in one launch per kind of save and writes a census to a temporary
 * file after each. Once the last spell is over, the samples are read back, cut into thirds and
 * judged for counts that keep rising. Judge also stores the medians of the reported measures in
 * the outcome's figures, where Run finds them for the table.
 */
using System.Globalization;

namespace Brindlemoor.Bench;

/// <summary>One long launch under the monkey, with a census in the idle lobby after every spell.</summary>
public static class GrowthTrial
{
    private const int SpellSeconds = 240;
    private const double Tolerance = 1.03;

    private static readonly SaveKind[] Kinds = [SaveKind.Veteran, SaveKind.Offline, SaveKind.Promotions];

    /// <summary>
    /// The names serve as sample keys, as column heads and, with 0, 1 or 2 added, as the keys of
    /// the medians.
    /// </summary>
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
        // The samples wait on disk: held in memory, they would be counted in the heap that they measure, and grow it.
        var samples = Path.GetTempFileName();
        try
        {
            career.Launch((_, monkey) =>
            {
                for (var spell = 0; spell < spells; spell++)
                {
                    monkey.PlaySpell(SpellSeconds);
                    File.AppendAllLines(samples, Count());
                }

                // Rounding up gives three parts: 60 spells make 20, 20 and 20, and 61 make 21, 21
                // and 19.
                Judge([.. Read(samples).Chunk((spells + 2) / 3)], figures, faults);
            });
        }
        finally
        {
            File.Delete(samples);
        }

        return new(figures, faults);
    }

    /// <summary>A sample's lines, a name and its count each, and an empty line after them.</summary>
    private static IEnumerable<string> Count()
    {
        var census = new Census();
        // The R format and the invariant culture let Read get back the same number whatever the
        // system's language.
        return census.Held.Select(held => (held.Key, (double)held.Value))
            .Concat(Measures.Select(measure => (measure.Name, measure.Read(census))))
            .Select(count => $"{count.Item1}\t{count.Item2.ToString("R", CultureInfo.InvariantCulture)}")
            .Append("");
    }

    private static IEnumerable<Dictionary<string, double>> Read(string samples)
    {
        var sample = new Dictionary<string, double>();
        foreach (var line in File.ReadLines(samples))
        {
            if (line.Length == 0)
            {
                yield return sample;
                // A new dictionary, not a cleared one, since the caller keeps those already handed
                // out.
                sample = [];
                continue;
            }

            // The last tab divides the line, so a name may hold tabs itself.
            var tab = line.LastIndexOf('\t');
            sample[line[..tab]] = double.Parse(line[(tab + 1)..], CultureInfo.InvariantCulture);
        }
    }

    // Pools and caches fill up in the first third. The counts also depend on the last table played, hence the medians.
    private static void Judge(Dictionary<string, double>[][] thirds, Dictionary<string, double> figures, List<string> faults)
    {
        // A name missing from this first sample would count as 0 there, and the last third's
        // lowest could then not pass the test below.
        foreach (var name in thirds[2][0].Keys)
        {
            var sorted = Array.ConvertAll(thirds, third => third.Select(count => count.GetValueOrDefault(name)).Order().ToArray());
            var medians = Array.ConvertAll(sorted, third => third[third.Length / 2]);
            if (Array.Exists(Measures, measure => measure.Name == name))
            {
                medians.Index().ToList().ForEach(third => figures[name + third.Index] = third.Item);
            }

            // A fault needs each third to lie wholly above the one before and the last median to
            // be over 3% higher than the middle one. Ranges of 10 to 12, 13 to 15 and 16 to 18
            // with medians 11, 14 and 17 are a fault, as 17 exceeds 14.42; a single 16 in the
            // middle third would clear them.
            if (sorted[2][0] > sorted[1][^1] && sorted[1][0] > sorted[0][^1] && medians[2] > medians[1] * Tolerance)
            {
                faults.Add($"{name} keeps growing: {string.Join(", ", medians)}");
            }
        }
    }
}
