/*
 * Shares the link service statically; null until this assembly assigns it.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static ILinks Links { get; internal set; } = null!;
}
