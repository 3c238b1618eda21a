/*
 * Runs the trial that --only names, or the whole table in its order, and succeeds only if at least
 * one trial ran and all that ran passed.
 */
namespace Brindlemoor.Bench;

/// <summary>Tries to break the game. --only picks one trial; --lanes says how many processes work at once.</summary>
public static class SoakCommand
{
    private static readonly (string Name, Func<Options, bool> Run)[] Trials =
    [
        ("monkey", MonkeyTrial.Run),
        ("growth", GrowthTrial.Run),
        ("damage", DamageTrial.Run),
        ("kills", KillTrial.Run),
        ("disk", DiskFaultTrial.Run),
        ("owed", OwedTrial.Run),
        ("quit", QuitTrial.Run),
        ("accounts", SharedAccountTrials.Run),
    ];

    public static bool Run(Options options)
    {
        var chosen = Array.FindAll(Trials, trial => options.Text("only") is not { } only || only == trial.Name);
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine($"--only takes one of: {string.Join(", ", Trials.Select(trial => trial.Name))}");
        }

        // ConvertAll finishes every chosen trial before All reads the results, so a failed trial
        // doesn't keep the later ones from running.
        return chosen.Length > 0 && Array.ConvertAll(chosen, trial => trial.Run(options)).All(passed => passed);
    }
}
