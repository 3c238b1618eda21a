namespace Brindlemoor.Platform;

public enum AdFailure
{
    NoGameId,
    NotStarted,
    UnknownPlacement,
    AlreadyShowing,
}
