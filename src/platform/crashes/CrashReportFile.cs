/*
 * Turns exceptions into lines of a local report file. The constructor subscribes to the runtime's
 * unhandled exceptions and to those that the log announces as caught; both handlers lead to
 * Report, which other code can also call directly. Each report carries the custom keys set so far,
 * and Dispose ends the subscriptions.
 */
using System.Collections.Concurrent;

namespace Brindlemoor.Platform;

/// <summary>Keeps crash reports in a file; nothing leaves the machine.</summary>
public sealed class CrashReportFile : ICrashReporter
{
    private readonly string folder;
    private readonly ReportFile file;
    /// <summary>
    /// Concurrent because keys may be set on one thread while another is reporting.
    /// </summary>
    private readonly ConcurrentDictionary<string, object?> customKeys = [];

    public CrashReportFile(string folder)
    {
        this.folder = folder;
        file = new ReportFile(Path.Combine(folder, "crashes.jsonl"));
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        Log.Caught += OnCaught;
    }

    public bool Verbose { get; set; }

    public Task<CrashReporterStatus> CheckDependencies() =>
        Task.FromResult(Directory.Exists(folder) ? CrashReporterStatus.Available : CrashReporterStatus.NoReportFolder);

    public void SetCustomKey(string key, string value) => customKeys[key] = value;

    public void Report(Exception failure)
    {
        // The whole exception text, stack trace included, goes through WebAddress.ForLog before it
        // is written.
        file.Append("crash", failure.GetType().Name, [new("details", WebAddress.ForLog(failure.ToString())), .. customKeys]);
        if (Verbose)
        {
            Log.Info($"A crash report was left in {folder}");
        }
    }

    /// <summary>
    /// Both events are static and would otherwise keep this instance alive and reporting.
    /// </summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        Log.Caught -= OnCaught;
    }

    // The engine keeps the game going after an exception that the game's own code didn't handle.
    private void OnCaught(Exception failure, string where) => Report(failure);

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs crash)
    {
        // The runtime hands over a plain object, since code in other languages can throw things
        // that are no Exception.
        if (crash.ExceptionObject is Exception failure)
        {
            Report(failure);
        }
    }
}
