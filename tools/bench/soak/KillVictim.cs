using Brindlemoor.Desktop;

namespace Brindlemoor.Bench;

/// <summary>The game with its window and server, played by a bot until it is killed. It reports each load and save.</summary>
public static class KillVictim
{
    private const string SerialKey = "saveSerial";
    private const float Haste = 6;

    private static QuilNode Serial => VOQPlayer.Instance.PlayerData[SerialKey];

    private static long Coins => VOQPlayer.Instance.PlayerData["chips"].AsLong();

    public static bool Play(string folder, int seed)
    {
        Log.Caught += (failure, where) => Console.WriteLine($"crashed {where} {failure.Message}");
        VOQPlayer.OnPlayerChanged += () => Tell("loaded");
        VOQPlayer.OnSavedEvent += () => Tell("saved");
        using var folderLock = DataFolderLock.Take(folder);
        using var session = new DesktopSession(new CommandLine(folder), seed);
        using var window = GameWindow.Open(session);
        var isRestless = false;
        var game = new HeadlessGame(() =>
        {
            window.RunOneFrame();
            Clock.TimeScale = Math.Sign(Clock.TimeScale) * Haste;
            if (isRestless)
            {
                VOQCurrency.Instance.AddCurrency(0, 1, "test");
            }
        });
        game.Step();
        game.WaitForLobby();
        game.WaitUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements);
        Console.WriteLine($"synced {Coins} {Services.Backend.CurrentUser!.Get<long>("chips")}");
        if (game.Player.P_Level == 1)
        {
            game.BecomeVeteran();
        }

        // Ordinary play saves too seldom for a kill to land in a write, so every other launch saves in every frame.
        isRestless = seed % 2 == 0;
        game.ReachLobby();
        game.EnterTable(0);
        Console.WriteLine("playing");
        while (true)
        {
            game.PlayRound();
        }
    }

    // The serial is raised behind each save, so that the next one carries a number of its own.
    private static void Tell(string what)
    {
        Console.WriteLine($"{what} {Serial.AsLong()} {Coins} {VOQPlayer.Instance.PID}");
        Serial.SetValue(Serial.AsLong() + 1);
    }
}
