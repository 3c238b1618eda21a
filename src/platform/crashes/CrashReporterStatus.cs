namespace Brindlemoor.Platform;

/// <summary>Whether the crash reporter has what it needs.</summary>
public enum CrashReporterStatus
{
    Available,
    NoReportFolder,
}
