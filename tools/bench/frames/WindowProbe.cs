using System.Diagnostics;
using Brindlemoor.Desktop;

namespace Brindlemoor.Bench;

/// <summary>A new player's launch of the real program, with its server, window and sound, played by a bot in real time.</summary>
public sealed class WindowProbe
{
    private const int IdleFrames = 120;
    private const int OrdinaryRounds = 4;

    private readonly Dictionary<string, double> figures = [];
    private readonly GameWindow window;
    private readonly HeadlessGame game;
    private List<FrameCost>? recorded;

    private WindowProbe(GameWindow window) => (this.window, game) = (window, new HeadlessGame(RunFrame));

    public static Dictionary<string, double> Measure(long launched, int seed, bool playOn, (int Width, int Height)? size)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemoor-frames-").FullName;
        try
        {
            using var session = new DesktopSession(new CommandLine(folder), seed);
            using var window = GameWindow.Open(session, size);
            var probe = new WindowProbe(window);
            probe.TimeTheStart(launched);
            if (playOn)
            {
                probe.Play();
            }

            return probe.figures;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Percentile99(IEnumerable<TimeSpan> times) =>
        times.Order().ToList() is var sorted ? sorted[sorted.Count * 99 / 100].TotalMilliseconds : 0;

    private void RunFrame()
    {
        var shown = window.FramesShown;
        window.Step();
        if (window.FramesShown != shown)
        {
            recorded?.Add(window.LastFrame);
        }
    }

    private void TimeTheStart(long launched)
    {
        // The window is shown as the program's own loop shows it, once the first frame has set up the device (shown before,
        // it would stay unmapped); its first picture is timed by the benchmark, which watches the screen.
        game.Step();
        GameWindow.Show(window);
        game.WaitUntil(() => game.CanClick("Let's play!"));
        figures["ready"] = Stopwatch.GetElapsedTime(launched).TotalSeconds;
        figures["settled"] = LaunchFigures.MemoryOnceSettled(launched, () => game.Step());
    }

    private void Play()
    {
        game.BecomeVeteran();
        figures["lobbyBytes"] = IdleAllocation();
        game.EnterTable(0);

        // Ordinary rounds, and then rounds that are dealt the biggest jackpot until one has been won.
        recorded = [];
        game.StartRound();
        game.WaitUntil(() => game.TakesMoves);
        figures["boardBytes"] = IdleAllocation();
        game.FinishRound();
        for (var round = 1; round < OrdinaryRounds; round++)
        {
            game.PlayRound();
        }

        JackpotRounds.PlayUntilWon(game);

        (figures["width"], figures["height"]) = (Screen.Width, Screen.Height);
        figures["frames"] = recorded.Count;
        figures["frame"] = Percentile99(recorded.Select(frame => frame.Total));
        figures["logic"] = Percentile99(recorded.Select(frame => frame.Logic));
        figures["calls"] = recorded.Max(frame => frame.DrawCalls);
        figures["memory"] = LaunchFigures.PeakMegabytes;
    }

    /// <summary>The median leaves out the one frame a second in which a timer's text changes.</summary>
    private long IdleAllocation()
    {
        game.Wait(2);
        var bytes = new long[IdleFrames];
        foreach (ref var frame in bytes.AsSpan())
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window.Step();
            frame = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return bytes.Order().ElementAt(IdleFrames / 2);
    }
}
