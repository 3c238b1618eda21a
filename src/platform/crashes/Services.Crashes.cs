/*
 * Holds the shared crash reporter, which only this assembly can assign.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static ICrashReporter Crashes { get; internal set; } = null!;
}
