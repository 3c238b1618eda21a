/*
 * Shares the game service statically; null until this assembly assigns it.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static IGameService GameService { get; internal set; } = null!;
}
