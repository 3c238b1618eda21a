/*
 * Holds the game-wide review prompt, null until assigned from within the assembly.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static IReviews Reviews { get; internal set; } = null!;
}
