namespace Brindlemoor.Testing;

/// <summary>
/// Does one thing that changes what the player keeps, ends the launch in the very next frame, and holds the next launch to
/// it. A quit ends the launch as the window's close does; a kill keeps only the files as they were at that frame, as a
/// process that died would leave them. Every try has a server and a device of its own.
/// </summary>
public static partial class QuitRightAfter
{
    /// <summary>
    /// A thing to do: what comes before it, the thing itself, and what the player would see of it afterwards. A thing whose
    /// show runs on after it has been done says what it has promised, which the next launch must show.
    /// </summary>
    public sealed record Keepsake(
        string Name, Action<HeadlessGame, TestServer> Prepare, Action<HeadlessGame> Act, Func<HeadlessGame, string> Reading)
    {
        public Func<HeadlessGame, string>? Promised { get; init; }

        public override string ToString() => Name;
    }

    public enum Ending
    {
        Quit,
        Kill,
    }

    /// <summary>Null when the next launch showed the change; otherwise what went wrong.</summary>
    public static string? Try(Keepsake keepsake, Ending ending, int seed = 1)
    {
        using var server = new TestServer(seed);
        using var device = new TestDevice(server) { Seed = seed };
        var snapshot = Directory.CreateTempSubdirectory("brindlemoor-quit-").FullName;
        var (before, after) = ("", "");
        try
        {
            device.Play(game =>
            {
                game.ReachLobby();
                keepsake.Prepare(game, server);
                Settle(game);
                before = keepsake.Reading(game);
                keepsake.Act(game);
                game.Step();
                after = (keepsake.Promised ?? keepsake.Reading)(game);
                if (ending == Ending.Kill)
                {
                    SpinWait.SpinUntil(static () => NetworkActivity.InFlight == 0, TimeSpan.FromSeconds(20));
                    Files.Copy(device.DataFolder, snapshot);
                    game.Kill();
                }
            });

            if (ending == Ending.Kill)
            {
                Files.Replace(device.DataFolder, snapshot);
            }

            if (before == after)
            {
                return $"{keepsake.Name}: doing it changed nothing that can be seen ({before})";
            }

            var found = "";
            device.Play(game =>
            {
                game.AllowOfflineErrors();
                game.ReachLobby();
                Settle(game);
                found = keepsake.Reading(game);
            });
            return found == after ? null : $"{keepsake.Name}, {ending}: the next launch shows {found}; the launch before left {after}";
        }
        catch (Exception fault)
        {
            return $"{keepsake.Name}, {ending}: {fault}";
        }
        finally
        {
            Directory.Delete(snapshot, recursive: true);
        }
    }

    // A launch has settled once it has signed in and the server has confirmed what it was sent.
    private static void Settle(HeadlessGame game)
    {
        game.TryWaitUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements, 20);
        game.Wait(0.5);
    }
}
