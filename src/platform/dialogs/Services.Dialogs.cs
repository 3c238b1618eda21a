/*
 * Shares the dialog service statically; null until this assembly assigns it.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static IDialogs Dialogs { get; internal set; } = null!;
}
