using System.Diagnostics;
using Brindlemoor.Desktop;

namespace Brindlemoor.Bench;

/// <summary>
/// What a player's processor spends in a shown window of one size: at rest in the lobby, at rest at a table, in a round and
/// in the biggest jackpot. The bot's own checks run in the same process, so the busy figures are a little high.
/// </summary>
public sealed class CostProbe
{
    private const double SettleSeconds = 3;

    // Long enough untouched for the window to reach its slowest rate, which is what a player who left it open has.
    private static readonly double RestSeconds = FramePacer.Slowdowns[^1].After.TotalSeconds + 1;
    private const double IdleSeconds = 6;
    private const int Rounds = 3;

    private readonly Dictionary<string, double> figures = [];
    private readonly GameWindow window;
    private readonly HeadlessGame game;
    private readonly List<FrameCost> shown = [];

    private CostProbe(GameWindow window) => (this.window, game) = (window, new HeadlessGame(RunFrame));

    // Long enough untouched for the decoration to have come to rest, from the end of the sample before.
    private static readonly double StillSeconds = FramePacer.RestAfter.TotalSeconds;

    public static IReadOnlyList<string> Moments { get; } = ["lobby", "lobby, still", "table", "table, still", "round", "jackpot"];

    public static Dictionary<string, double> Measure(int seed, int width, int height)
    {
        var folder = Directory.CreateTempSubdirectory("brindlemoor-cost-").FullName;
        try
        {
            using var session = new DesktopSession(new CommandLine(folder), seed);
            using var window = GameWindow.Open(session, (width, height));
            var probe = new CostProbe(window);
            probe.Play();
            return probe.figures;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void RunFrame()
    {
        var before = window.FramesShown;
        window.Step();
        if (window.FramesShown != before)
        {
            shown.Add(window.LastFrame);
        }
    }

    private void Play()
    {
        // Shown once the first frame has set up the device, as the program's own loop does: shown before, it stays unmapped.
        game.Step();
        GameWindow.Show(window);
        game.WaitUntil(() => game.CanClick("Let's play!"));
        game.BecomeVeteran();
        (figures["width"], figures["height"]) = (Screen.Width, Screen.Height);
        game.Wait(SettleSeconds);
        RunFor(RestSeconds);
        Sample("lobby", () => RunFor(IdleSeconds));
        RunFor(StillSeconds);
        Sample("lobby, still", () => RunFor(IdleSeconds));
        game.EnterTable(0);
        game.StartRound();
        game.WaitUntil(() => game.TakesMoves);
        RunFor(RestSeconds);
        Sample("table", () => RunFor(IdleSeconds));
        RunFor(StillSeconds);
        Sample("table, still", () => RunFor(IdleSeconds));
        game.FinishRound();
        Sample("round", () =>
        {
            for (var round = 0; round < Rounds; round++)
            {
                game.PlayRound();
            }
        });

        // Only the show itself counts: from the jackpot's landing until the board has moved on.
        JackpotRounds.PlayUntilWon(game, () => Sample("jackpot", () => game.WaitUntil(() => !game.Board.displayingJackpot, 60)));
    }

    private void RunFor(double seconds)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds;)
        {
            RunFrame();
        }
    }

    private void Sample(string moment, Action play)
    {
        var process = Process.GetCurrentProcess();
        shown.Clear();
        var (processor, watch) = (process.TotalProcessorTime, Stopwatch.StartNew());
        play();
        process.Refresh();
        var (spent, took) = (process.TotalProcessorTime - processor, watch.Elapsed);
        var frames = Math.Max(shown.Count, 1);
        figures[moment + ".cores"] = spent / took;
        figures[moment + ".fps"] = shown.Count / took.TotalSeconds;
        figures[moment + ".ms"] = shown.Count == 0 ? 0 : spent.TotalMilliseconds / frames;
        figures[moment + ".quads"] = shown.Count == 0 ? 0 : shown.Average(frame => frame.Quads);
        figures[moment + ".calls"] = shown.Count == 0 ? 0 : shown.Average(frame => frame.DrawCalls);
        figures[moment + ".filled"] = shown.Count == 0 ? 0 : shown.Average(frame => frame.Filled);
        figures[moment + ".blended"] = shown.Count == 0 ? 0 : shown.Average(frame => frame.Blended);
        figures[moment + ".uploads"] = shown.Sum(frame => frame.Uploads);
        figures[moment + ".slow"] = shown.Count(frame => frame.Total.TotalSeconds > 1.0 / 60) / (double)frames;
    }
}
