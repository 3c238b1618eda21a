namespace Brindlemoor.Platform;

/// <summary>Leaves a report of every exception that nothing handled, until it is disposed.</summary>
public interface ICrashReporter : IDisposable
{
    /// <summary>Also logs where each report went.</summary>
    bool Verbose { get; set; }

    Task<CrashReporterStatus> CheckDependencies();

    /// <summary>Adds a value to every later report.</summary>
    void SetCustomKey(string key, string value);

    void Report(Exception failure);
}
