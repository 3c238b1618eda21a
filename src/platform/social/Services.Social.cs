/*
 * Holds the game-wide social network client, null until assigned.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static ISocialNetwork Social { get; set; } = null!;
}
