/*
 * Gives the service registry its ad network, null until Install runs.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static IAdNetwork Ads { get; internal set; } = null!;
}
