/*
 * Holds the billing service for the whole program, null until set.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static IBilling Billing { get; internal set; } = null!;
}
