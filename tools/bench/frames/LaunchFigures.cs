using System.Diagnostics;

namespace Brindlemoor.Bench;

/// <summary>What a launch costs against the empty window's: the first picture, the memory held once it has settled, and the peak in play.</summary>
public static class LaunchFigures
{
    // A player looks at the lobby after a few seconds; by then the server has started and the first pages are in.
    private const double SettledSeconds = 5;
    private const double MostTimesTheEmptyWindow = 2;

    public static double CurrentMegabytes => Process.GetCurrentProcess().WorkingSet64 / 1048576.0;

    public static double PeakMegabytes => Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;

    /// <summary>Runs frames until the launch is that old, and gives the memory held then.</summary>
    public static double MemoryOnceSettled(long launched, Action runFrame)
    {
        while (Stopwatch.GetElapsedTime(launched).TotalSeconds < SettledSeconds)
        {
            runFrame();
        }

        return CurrentMegabytes;
    }

    /// <summary>The rows, each with its goal; false when one is missed.</summary>
    public static bool Report(Report report, Dictionary<string, double> empty, Dictionary<string, double> start, Dictionary<string, double> play)
    {
        report.Add("empty window: first picture; memory at its peak, after 5 s", $"{empty["first"]:F2} s; {empty["memory"]:F0} MB, {empty["settled"]:F0} MB", "", "");
        return Row("lobby's first picture", start["first"], "s", empty["first"])
            & Row($"memory {SettledSeconds:0} s after launch, with the server", start["settled"], "MB", empty["settled"])
            & Row("peak memory in play, with the server", play["memory"], "MB", empty["memory"]);

        bool Row(string name, double value, string unit, double baseline)
        {
            var met = value <= baseline * MostTimesTheEmptyWindow;
            report.Add(name, $"{value:0.##} {unit} ({value / baseline:F1} x)", $"at most {MostTimesTheEmptyWindow} x", met ? "yes" : "no");
            return met;
        }
    }
}
