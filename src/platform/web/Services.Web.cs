/*
 * Holds the web service for the whole program, null until set.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static IWeb Web { get; internal set; } = null!;
}
