/*
 * Shares the marketing service statically; null until this assembly assigns it.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static IMarketing Marketing { get; internal set; } = null!;
}
