/*
 * Runs one case for each pair of target and damage through Workers, then prints a table with a row
 * per target and a column per damage. Each case keeps one career over its three launches, so the
 * last launch starts from what the damaged one left behind. Coins and level at the end of a launch
 * are the least that the next must show.
 */
namespace Brindlemoor.Bench;

/// <summary>
/// Three launches for each thing and each kind of damage: a sound one, one under the monkey with the damage done, and a sound
/// one again. Errors may be logged, but nothing may throw, hang, bar the way to a round, or cost coins or levels.
/// </summary>
public static class DamageTrial
{
    private const int SpellSeconds = 30;

    private static readonly Damage[] Damages = Enum.GetValues<Damage>();

    private static readonly (string Name, Action<Career, Damage> Spoil)[] Targets =
    [
        ("pay tables", Sheets("gems", "gems2", "gems_lightning", "gems_pirate")),
        ("bet sheets", Sheets("betmods", "betmods2", "betmods_lightning", "betmods_pirate")),
        ("level sheet", Sheets("level")),
        ("other sheets", Sheets("return_bonus", "spinner", "roulette", "scratchers", "highroller", "jpodds")),
        ("A/B values", (career, damage) => Sabotage.TestValues(career.Relay!, damage)),
        ("server answers", (career, damage) => Sabotage.Answers(career.Relay!, damage)),
        ("values in answers", (career, damage) => Sabotage.AnswerValues(career.Relay!, damage)),
        ("save file", Files(path => path.EndsWith(".data"))),
        ("save and backup", Files(path => path.Contains(".data"))),
        ("all other files", Files(path => !path.Contains(".data") && !path.EndsWith("device-id") && !path.EndsWith(".log"))),
    ];

    public static bool Run(Options options)
    {
        // The case number counts through the damages first: were there four, number 9 would be
        // target 2, the level sheet, with damage 1. The number also shifts the seed.
        var outcomes = Workers.Run(options, "damage", Targets.Length * Damages.Length, number =>
            Play(Targets[number / Damages.Length], Damages[number % Damages.Length], options.Seed + number));
        var report = new Report($"Damage, seed {options.Seed}", ["spoilt", .. Damages.Select(damage => $"{damage}")]);
        // Outcomes lie in case order, so each run of Damages.Length belongs to one target.
        foreach (var (target, row) in Targets.Zip(outcomes.Chunk(Damages.Length)))
        {
            report.Add([target.Name, .. row.Select(outcome => outcome.Faults.Count == 0 ? "ok" : "FAULT")]);
        }

        report.Print();
        return outcomes.All(outcome => outcome.Faults.Count == 0);
    }

    /// <summary>
    /// Binds the keys now but reads the career's relay only when a case is played.
    /// </summary>
    private static Action<Career, Damage> Sheets(params string[] keys) =>
        (career, damage) => Sabotage.Sheets(career.Relay!, damage, keys);

    private static Action<Career, Damage> Files(Func<string, bool> chosen) =>
        (career, damage) => Sabotage.Files(career.DataFolder, damage, chosen);

    private static Outcome Play((string Name, Action<Career, Damage> Spoil) target, Damage damage, int seed)
    {
        using var career = new Career(SaveKind.Veteran, seed);
        var (coins, level) = (0L, 0);
        career.Launch((game, monkey) => Visit(game, () => monkey.PlaySpell(1)));
        target.Spoil(career, damage);
        career.Launch((game, monkey) => Visit(game, () => monkey.Tour(SpellSeconds)));
        // Ends the rewriting of answers so that the last launch gets sound ones; damaged files
        // aren't restored here.
        career.Relay!.Rewrite = null;
        career.Launch((game, monkey) => Visit(game, () => monkey.Tour(0)));
        return new(career.Tally, career.Faults.ConvertAll(fault => $"{target.Name}, {damage}, {fault}"));

        void Visit(HeadlessGame game, Action play)
        {
            game.AllowAllButExceptions();
            game.WaitForLobby();
            game.WaitUntil(() => game.Coins >= coins && game.Player.P_Level >= level, 5, $"{coins} coins and level {level}");
            (coins, level) = (0, 0);
            // The floor is zero while play runs, so a launch that breaks off here leaves no demand
            // on the next; only a finished one sets new figures.
            play();
            (coins, level) = (game.Coins, game.Player.P_Level);
        }
    }
}
