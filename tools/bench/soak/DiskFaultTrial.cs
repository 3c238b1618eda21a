namespace Brindlemoor.Bench;

/// <summary>
/// Fails every file step of a launch in turn, once for each kind of fault, and cuts the power after that frame. The next
/// launch must show the same player, with the coins of that frame or the one before, and a log that reads whole.
/// </summary>
public static class DiskFaultTrial
{
    private static readonly DiskFault[] Faults = Enum.GetValues<DiskFault>();

    public static bool Run(Options options)
    {
        // A worker plays one case, which its number names, and has no need of the count.
        var steps = options.Text("case") is null ? DiskFaultRun.CountSteps(options.Seed) : 0;
        var outcomes = Workers.Run(options, "disk", steps * Faults.Length, number =>
        {
            var outcome = DiskFaultRun.Play(Faults[number % Faults.Length], (number / Faults.Length) + 1, options.Seed);
            return new(
                new() { ["injected"] = outcome.Injected, ["cut"] = outcome.WritesCut, ["lost"] = outcome.Lost, ["doubled"] = outcome.Doubled },
                outcome.Faults.ConvertAll(fault => $"{Faults[number % Faults.Length]} at step {(number / Faults.Length) + 1}: {fault}"));
        });

        var report = new Report(
            $"File faults, every one of {steps} steps, seed {options.Seed}", "fault", "faulted launches", "I/O faults injected", "writes cut", "lost",
            "doubled", "faults");
        foreach (var fault in Faults)
        {
            Add($"{fault}", [.. outcomes.Where((_, number) => Faults[number % Faults.Length] == fault)]);
        }

        Add("all", outcomes);
        report.Print();
        return outcomes.All(outcome => outcome.Faults.Count == 0);

        void Add(string name, Outcome[] some) => report.Add(name, some.Length, some.Sum(outcome => outcome["injected"]),
            some.Sum(outcome => outcome["cut"]), some.Sum(outcome => outcome["lost"]), some.Sum(outcome => outcome["doubled"]),
            some.Sum(outcome => outcome.Faults.Count));
    }
}
