/*
 * Gives the service registry its analytics sink, null until Install runs.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static IAnalytics Analytics { get; internal set; } = null!;
}
