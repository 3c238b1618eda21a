/*
 * Holds the backend shared by the game, null until it is assigned.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static IBackend Backend { get; set; } = null!;
}
