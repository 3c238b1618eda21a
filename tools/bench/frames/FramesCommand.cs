using System.Diagnostics;
using System.Text.Json;

namespace Brindlemoor.Bench;

/// <summary>Measures the game in its window against an empty window. Each runs in a fresh process, as a player's would.</summary>
public static class FramesCommand
{
    private const int Launches = 5;

    public static bool Run(Options options)
    {
        if (options.Text("probe") is { } probe)
        {
            var launched = long.Parse(options.Text("launched")!);
            var figures = probe == "empty" ? EmptyWindow.Measure(launched) : WindowProbe.Measure(launched, options.Seed, probe == "play");
            Console.WriteLine(JsonSerializer.Serialize(figures));
            return true;
        }

        var empty = Median("empty", options);
        var start = Median("start", options);
        var play = Probe("play", options);
        var report = new Report($"Frames at 720 x 1080, seed {options.Seed}", "figure", "measured", "goal", "met");
        var allMet = true;
        allMet &= LaunchFigures.Report(report, empty, start, play);
        Relative("a new player can click", start["ready"], "s", empty["first"], 6);
        AtMost($"frame time, 99% of {play["frames"]:N0} busy frames", play["frame"], "ms", 20);
        AtMost("logic time, 99%", play["logic"], "ms", 1);
        AtMost("most draw calls", play["calls"], "", 40);
        AtMost("idle lobby, median frame allocates", play["lobbyBytes"], "bytes", 0);
        AtMost("idle board, median frame allocates", play["boardBytes"], "bytes", 0);
        var speed = HeadlessSpeed(options.Seed);
        Add("headless round, times faster than play", $"{speed:F0}", "at least 100", speed >= 100);
        report.Print();
        return allMet;

        void Add(string name, string measured, string goal, bool met)
        {
            allMet &= met;
            report.Add(name, measured, goal, met ? "yes" : "no");
        }

        void AtMost(string name, double value, string unit, double limit) => Add(name, $"{value:0.##} {unit}", $"at most {limit}", value <= limit);

        void Relative(string name, double value, string unit, double baseline, double times) =>
            Add(name, $"{value:0.##} {unit} ({value / baseline:F1} x)", $"at most {times} x", value <= baseline * times);
    }

    private static Dictionary<string, double> Median(string probe, Options options)
    {
        var runs = Enumerable.Range(0, Launches).Select(_ => Probe(probe, options)).ToList();
        return runs[0].Keys.ToDictionary(name => name, name => runs.Select(run => run[name]).Order().ElementAt(Launches / 2));
    }

    private static Dictionary<string, double> Probe(string probe, Options options)
    {
        string[] arguments = ["frames", "--probe", probe, "--seed", $"{options.Seed}", "--launched", $"{Stopwatch.GetTimestamp()}"];
        using var process = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<Dictionary<string, double>>(output)!
            : throw new InvalidOperationException($"The \"{probe}\" run failed. It needs a display, such as xvfb-run gives.");
    }

    private static double HeadlessSpeed(int seed)
    {
        const int Rounds = 20;
        var speed = 0.0;
        HeadlessGame.Play(
            game =>
            {
                game.BecomeVeteran();
                game.EnterTable(0);
                game.PlayRound();
                var (watch, began) = (Stopwatch.StartNew(), Clock.RealTime);
                for (var i = 0; i < Rounds; i++)
                {
                    game.PlayRound();
                }

                speed = (Clock.RealTime - began) / watch.Elapsed.TotalSeconds;
            },
            seed);
        return speed;
    }
}
