using System.Diagnostics;
using Brindlemoor.Desktop;

namespace Brindlemoor.Bench;

/// <summary>
/// The game with its window and server, played by a bot until it dies at the frame that the trial drew: killed, or told
/// to end by the system, which it must take as a quit. It reports each load and save.
/// </summary>
public static class KillVictim
{
    private static bool isRestless;
    private static volatile bool isCopyTried;

    private const string SerialKey = "saveSerial";
    private const float Haste = 6;
    private const double SecondsToAnswerAnOffer = 3;

    private static QuilNode Serial => VOQPlayer.Instance.PlayerData[SerialKey];

    private static long Coins => VOQPlayer.Instance.PlayerData["chips"].AsLong();

    /// <summary>
    /// Dies in the given frame, counted from the first one, or from the start of play when it is playing; with
    /// <paramref name="awaitsCopy"/>, counted only once the trial has tried a second copy and closed this one's input.
    /// </summary>
    public static bool Play(string folder, int seed, int dyingFrame, bool whilePlaying, bool isTerminated, bool awaitsCopy)
    {
        var frames = 0;
        isCopyTried = !awaitsCopy;
        if (awaitsCopy)
        {
            _ = Task.Run(() =>
            {
                Console.In.ReadToEnd();
                isCopyTried = true;
            });
        }

        var isPlaying = false;
        Log.Caught += (failure, where) => Console.WriteLine($"crashed {where} {failure.Message}");
        VOQPlayer.OnPlayerChanged += () =>
        {
            Tell("loaded");
            TellOwedRound();
        };
        VOQPlayer.OnSavedEvent += () => Tell("saved");
        using var quitSignals = QuitSignals.Catch();
        using var folderLock = DataFolderLock.Take(folder);
        using var session = new DesktopSession(new CommandLine(folder), seed);
        using var window = GameWindow.Open(session);
        var game = new HeadlessGame(() =>
        {
            if (App.QuitRequested)
            {
                throw new OperationCanceledException("The system asked the game to end.");
            }

            if ((isPlaying || !whilePlaying) && isCopyTried && ++frames == dyingFrame)
            {
                Die(isTerminated);
            }

            window.Step();
            Clock.TimeScale = Math.Sign(Clock.TimeScale) * Haste;
            if (isRestless)
            {
                VOQCurrency.Instance.AddCurrency(0, 1, "test");
            }
        });
        try
        {
            Play(game, seed, () => isPlaying = true);
        }
        catch (OperationCanceledException)
        {
            App.Stop();
            Console.WriteLine("quit");
        }

        return true;
    }

    private static void Play(HeadlessGame game, int seed, Action onPlaying)
    {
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
        onPlaying();
        while (true)
        {
            // The offer of more moves waits a while for its answer, as a player would make it wait, so that deaths land there.
            game.StartRound();
            game.SwapUntil(() => !game.Table.IsPlaying || game.Lobby.Signals.IsUp(PanelSignal.Offer));
            if (game.Table.IsPlaying)
            {
                Console.WriteLine("offered");
                game.Wait(SecondsToAnswerAnOffer);
                Console.WriteLine("answered");
            }

            game.FinishRound();
        }
    }

    // What the record that was just loaded owes of a round that an earlier launch left unpaid.
    private static void TellOwedRound()
    {
        if (VOQPlayer.Instance.PlayerData.TryGetValue("owedRound", out var owed))
        {
            Console.WriteLine($"owes {owed["win"].AsInt()} {owed["xp"].AsInt()}");
        }
    }

    private static void Die(bool isTerminated)
    {
        Console.WriteLine(isTerminated ? "terminating" : "dying");
        if (isTerminated)
        {
            // As a service manager or a log-out would: the signal comes from another process.
            using var sender = Process.Start("kill", ["-TERM", $"{Environment.ProcessId}"]);
            sender.WaitForExit();
            return;
        }

        using var self = Process.GetCurrentProcess();
        self.Kill();
    }

    // The serial is raised behind each save, so that the next one carries a number of its own.
    private static void Tell(string what)
    {
        Console.WriteLine($"{what} {Serial.AsLong()} {Coins} {VOQPlayer.Instance.PID}");
        Serial.SetValue(Serial.AsLong() + 1);
    }
}
