using System.Diagnostics;
using System.Text.Json;

namespace Brindlemoor.Bench;

/// <summary>
/// Measures the game in its window against an empty window. Each runs in a fresh process, as a player's would.
/// --only cost gives the processor rows alone, --only launch the launch and memory rows. --window 2560x1440 opens the
/// launch's and the play's windows, and the empty window beside them, at that size.
/// </summary>
public static class FramesCommand
{
    private const int Launches = 5;
    private const double CostSeconds = 6;
    private const double IdleCores = 0.1;
    private const double IdleTimesEmpty = 2;

    private static readonly (int Width, int Height)[] Sizes = [(720, 1080), (1920, 1080)];

    public static bool Run(Options options)
    {
        if (options.Text("probe") is { } probe)
        {
            var launched = long.Parse(options.Text("launched")!);
            var (width, height) = (options.Number("width", 720), options.Number("height", 1080));
            var figures = probe switch
            {
                "cost" => CostProbe.Measure(options.Seed, width, height),
                _ => WindowProbe.Measure(launched, options.Seed, probe == "play", LaunchWindow(options)),
            };
            Console.WriteLine(JsonSerializer.Serialize(figures, BenchJson.Default.DictionaryStringDouble));
            return true;
        }

        if (options.Text("only") == "cost")
        {
            return Sizes.Aggregate(true, (met, size) => Cost(options, size) & met);
        }

        var empty = Median("empty", options);
        var start = Median("start", options);
        var play = Probe("play", options);
        var report = new Report($"Frames at {play["width"]} x {play["height"]}, seed {options.Seed}", "figure", "measured", "goal", "met");
        var allMet = true;
        allMet &= LaunchFigures.Report(report, empty, start, play);
        Relative("a new player can click", start["ready"], "s", empty["first"], 6);
        if (options.Text("only") == "launch")
        {
            report.Print();
            return allMet;
        }

        AtMost($"frame time, 99% of {play["frames"]:N0} busy frames", play["frame"], "ms", 20);
        AtMost("logic time, 99%", play["logic"], "ms", 1);
        AtMost("most draw calls", play["calls"], "", 40);
        AtMost("idle lobby, median frame allocates", play["lobbyBytes"], "bytes", 0);
        AtMost("idle board, median frame allocates", play["boardBytes"], "bytes", 0);
        var speed = HeadlessSpeed(options.Seed);
        Add("headless round, times faster than play", $"{speed:F0}", "at least 100", speed >= 100);
        report.Print();
        return Sizes.Aggregate(allMet, (met, size) => Cost(options, size) & met);

        void Add(string name, string measured, string goal, bool met)
        {
            allMet &= met;
            report.Add(name, measured, goal, met ? "yes" : "no");
        }

        void AtMost(string name, double value, string unit, double limit) => Add(name, $"{value:0.##} {unit}", $"at most {limit}", value <= limit);

        void Relative(string name, double value, string unit, double baseline, double times) =>
            Add(name, $"{value:0.##} {unit} ({value / baseline:F1} x)", $"at most {times} x", value <= baseline * times);
    }

    /// <summary>Processor time in a shown window, beside an empty window of the same size in the same run.</summary>
    private static bool Cost(Options options, (int Width, int Height) size)
    {
        var empty = Probe("empty-cost", options, size);
        var game = Probe("cost", options, size);
        var report = new Report(
            $"Processor at {game["width"]} x {game["height"]} (empty window {empty["width"]} x {empty["height"]}), seed {options.Seed}",
            "moment", "pictures a second", "processor a picture", "cores", "quads, calls", "filled, blended", "uploads", "goal", "met");
        report.Add("empty window", $"{empty["fps"]:F0}", $"{empty["ms"]:F2} ms", $"{empty["cores"]:F3}", "", "", "", "", "");
        var allMet = true;
        foreach (var moment in CostProbe.Moments)
        {
            var (cores, ms, fps) = (game[moment + ".cores"], game[moment + ".ms"], game[moment + ".fps"]);
            string goal;
            bool met;
            if (moment is "lobby" or "table")
            {
                goal = $"at most {IdleTimesEmpty} x empty's cores";
                met = cores <= empty["cores"] * IdleTimesEmpty;
            }
            else if (moment.EndsWith("still", StringComparison.Ordinal))
            {
                // Nothing moves, so nothing should be shown but a countdown's tick, and the process should all but sleep.
                goal = $"at most {IdleCores} cores and {IdleTimesEmpty} x empty's";
                met = cores <= IdleCores && cores <= empty["cores"] * IdleTimesEmpty;
            }
            else
            {
                var limit = Before(moment, size) / 2;
                goal = $"slow pictures at most 5%; at most {limit:F1} x empty's a picture";
                met = game[moment + ".slow"] <= 0.05 && ms <= empty["ms"] * limit;
            }

            allMet &= met;
            report.Add(
                moment,
                $"{fps:F0}",
                $"{ms:F2} ms ({ms / empty["ms"]:F1} x)",
                $"{cores:F3} ({cores / empty["cores"]:F1} x)",
                $"{game[moment + ".quads"]:F0}, {game[moment + ".calls"]:F0}",
                $"{game[moment + ".filled"]:F2}, {game[moment + ".blended"]:F2} screens",
                $"{game[moment + ".uploads"]:F0}",
                goal,
                met ? "yes" : "no");
        }

        report.Print();
        return allMet;
    }

    /// <summary>A picture's processor time, in empty windows' pictures, before the renderer learnt to draw less.</summary>
    private static double Before(string moment, (int Width, int Height) size) => (moment, size.Width) switch
    {
        ("round", 720) => 8.4,
        ("jackpot", 720) => 15.2,
        ("round", _) => 7.5,
        _ => 11.9,
    };

    private static Dictionary<string, double> Median(string probe, Options options)
    {
        var runs = Enumerable.Range(0, Launches).Select(_ => Probe(probe, options)).ToList();
        return runs[0].Keys.ToDictionary(name => name, name => runs.Select(run => run[name]).Order().ElementAt(Launches / 2));
    }

    /// <summary>
    /// Runs a probe in a fresh process: the game's in the bench's own program, the empty window's in a program of its own
    /// that has none of the game's code. A launch's first picture is timed here, on the screen, while the probe runs.
    /// </summary>
    private static Dictionary<string, double> Probe(string probe, Options options, (int Width, int Height)? size = null)
    {
        var (width, height) = size ?? (720, 1080);
        var launched = Stopwatch.GetTimestamp();
        var (program, arguments, title) = probe switch
        {
            "empty" => (EmptyWindowProgram, ["launch", $"{launched}", .. LaunchWindow(options) is var (w, h) ? [$"{w}", $"{h}"] : Array.Empty<string>()], "Empty window"),
            "empty-cost" => (EmptyWindowProgram, ["cost", $"{width}", $"{height}", $"{CostSeconds}"], null),
            _ => (Environment.ProcessPath!, (string[])
            [
                "frames", "--probe", probe, "--seed", $"{options.Seed}", "--launched", $"{launched}", "--width", $"{width}", "--height", $"{height}",
                .. options.Text("window") is { } window ? ["--window", window] : Array.Empty<string>(),
            ], probe == "cost" ? null : "Brindlemoor"),
        };
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEndAsync();
        var first = title is null ? 0 : ScreenWatch.FirstPicture(title, launched, process);
        process.WaitForExit();
        if (process.ExitCode != 0 || first is null)
        {
            throw new InvalidOperationException($"The \"{probe}\" run failed{(first is null ? " before its window showed a picture" : "")}. It needs a display, such as xvfb-run gives.");
        }

        var figures = JsonSerializer.Deserialize(output.Result, BenchJson.Default.DictionaryStringDouble)!;
        if (title is not null)
        {
            figures["first"] = first.Value;
        }

        return figures;
    }

    /// <summary>The size that --window asks of the launch's windows, or none to let the program choose.</summary>
    private static (int Width, int Height)? LaunchWindow(Options options) =>
        options.Text("window")?.Split('x') is [var width, var height] ? (int.Parse(width), int.Parse(height)) : null;

    /// <summary>Built and published with the bench, in a folder of its own beside it (see the bench's project).</summary>
    private static string EmptyWindowProgram =>
        Path.Combine(AppContext.BaseDirectory, "empty-window", OperatingSystem.IsWindows() ? "Brindlemoor.EmptyWindow.exe" : "Brindlemoor.EmptyWindow");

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
