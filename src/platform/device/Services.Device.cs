/*
 * Holds the shared device facts, null until this assembly assigns them.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static IDevice Device { get; internal set; } = null!;
}
