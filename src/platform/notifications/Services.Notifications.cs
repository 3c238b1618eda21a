/*
 * Holds the game-wide notification service, null until assigned from within the assembly.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static INotifications Notifications { get; internal set; } = null!;
}
