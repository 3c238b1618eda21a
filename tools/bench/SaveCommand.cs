namespace Brindlemoor.Bench;

/// <summary>
/// Writes a data folder that the game opens with --data-dir: a player of --level N (20 by default) with --coins N and --tokens N,
/// every table visited; --player rich gives the highest level, tier and fortune
/// that the screens give their rich player; --xp-short N leaves the player N experience short of the next level,
/// so that the next rounds show the level-up. Options: --out FOLDER.
/// </summary>
public static class SaveCommand
{
    private const long Fortune = 9_999_999_999;

    public static bool Run(Options options)
    {
        if (options.Text("out") is not { } folder || Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
        {
            Console.Error.WriteLine("save needs --out and an empty or new folder.");
            return false;
        }

        var rich = options.Text("player") == "rich";
        using var device = new TestDevice { Seed = options.Seed };
        device.RunInPlace(game =>
        {
            game.Launch();
            game.BecomeVeteran(rich ? 99 : options.Number("level", 20), rich ? Fortune : options.Number("coins", 1_000_000), rich ? 99_999 : options.Number("tokens", 12));
            game.Player.HighRollerTier = rich ? game.Player.m_highRollerTiers!.Count - 1 : 0;
            if (options.Text("xp-short") is not null)
            {
                game.Player.P_CurrExp = Math.Max(0, game.Player.ToNextLevelXP - options.Number("xp-short", 1));
                VOQPlayer.Instance.SetDirty();
            }

            game.Wait(2);
        });
        Copy(device.DataFolder, folder);
        Console.WriteLine($"saved a {(rich ? "rich" : "seasoned")} player in {folder}");
        return true;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
