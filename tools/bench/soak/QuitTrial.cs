namespace Brindlemoor.Bench;

/// <summary>
/// Does each thing that changes what the player keeps, --runs times with seeds of its own, and ends the launch in the
/// next frame, once by a quit and once by a kill; every next launch must show it. A failing case replays with its --case.
/// </summary>
public static class QuitTrial
{
    private static readonly QuitRightAfter.Ending[] Endings = Enum.GetValues<QuitRightAfter.Ending>();

    public static bool Run(Options options)
    {
        var keepsakes = QuitRightAfter.Keepsakes;
        var runs = Math.Max(options.Number("runs", 3), 1);
        var cases = keepsakes.Length * Endings.Length * runs;
        var outcomes = Workers.Run(options, "quit", cases, number =>
        {
            var (keepsake, ending) = (keepsakes[number / runs / Endings.Length], Endings[number / runs % Endings.Length]);
            var fault = QuitRightAfter.Try(keepsake, ending, (options.Seed * 1000) + number);
            return new(new() { ["tries"] = 1, ["shown"] = fault is null ? 1 : 0 }, fault is null ? [] : [fault]);
        });

        var report = new Report($"A quit and a kill in the frame after, seed {options.Seed}", ["kept", .. Endings.Select(ending => $"{ending}")]);
        foreach (var (keepsake, row) in keepsakes.Zip(outcomes.Chunk(runs * Endings.Length)))
        {
            report.Add([keepsake.Name, .. row.Chunk(runs).Select(tries => $"{tries.Sum(outcome => outcome["shown"])} of {tries.Length}")]);
        }

        report.Print();
        return outcomes.All(outcome => outcome.Faults.Count == 0);
    }
}
