/*
 * Shares the modal queue statically; must be assigned before LiveMarketing starts a session.
 */
namespace Brindlemoor.Platform;

public static partial class Services
{
    public static ModalQueue Modals { get; internal set; } = null!;
}
