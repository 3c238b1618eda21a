namespace Brindlemoor.Platform;

/// <summary>Why the ad network could not start, load or show.</summary>
public enum AdFailure
{
    NoGameId,
    NotStarted,
    UnknownPlacement,
    AlreadyShowing,
}
