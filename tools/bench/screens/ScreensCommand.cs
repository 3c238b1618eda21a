using System.Diagnostics;

namespace Brindlemoor.Bench;

/// <summary>
/// Saves a picture of every screen, and strips of the motions. Options: --out FOLDER, --size 720x1080,540x1080,
/// --player new|rich, --draws N to draw each picture N times and the last whole, and --only with the beginnings of the
/// pictures' names, such as lobby,wins-jackpot.
/// </summary>
public static class ScreensCommand
{
    private static readonly (string Name, Action<HeadlessGame, Photographer> Play)[] Tours =
    [
        ("first", FirstStepsTour.Play),
        ("lobby", LobbyTour.Play),
        ("dialogs", DialogTour.Play),
        ("tables", TableTour.Play),
        ("moves", MoveTour.Play),
        ("wins", WinTour.Play),
        ("bonus", BonusTour.Play),
        ("tiers", TierTour.Play),
    ];

    public static bool Run(Options options)
    {
        var order = new ScreensOrder(options);
        Directory.CreateDirectory(order.Folder);
        if (options.Text("tour") is { } name)
        {
            return Play(Array.Find(Tours, tour => tour.Name == name), order, options.Seed);
        }

        // The game's state is static and the graphics device wants the main thread, so each tour gets a process.
        return Tours.Where(tour => order.WantsAnyOf(tour.Name)).Count(tour => !PlayApart(tour.Name)) == 0;
    }

    private static bool PlayApart(string tour)
    {
        using var process = Process.Start(Environment.ProcessPath!, [.. Environment.GetCommandLineArgs()[1..], "--tour", tour]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private static bool Play((string Name, Action<HeadlessGame, Photographer> Play) tour, ScreensOrder order, int seed)
    {
        using var canvas = new OffscreenCanvas(order.Draws);
        using var server = new TestServer(seed);
        using var device = new TestDevice(server) { Seed = seed, OpensLinks = false };
        var audit = new TextAudit();
        try
        {
            device.RunInPlace(game =>
            {
                var photographer = new Photographer(game, canvas, audit, order, tour.Name);
                tour.Play(game, photographer);
                Console.WriteLine($"{tour.Name}: {photographer.Saved} pictures, {audit.Faults} faulty texts");
            });
        }
        catch (InvalidOperationException failure)
        {
            Console.Error.WriteLine($"{tour.Name}: {failure}");
            return false;
        }

        return audit.Faults == 0;
    }
}
