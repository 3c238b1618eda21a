/*
 * Holds the game-wide settings, null until assigned from within the assembly.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static Settings Settings { get; internal set; } = null!;
}
