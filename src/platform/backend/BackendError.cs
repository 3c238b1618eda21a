namespace Brindlemoor.Platform;

/// <summary>Why a backend call failed. The numbers are those that the server sends.</summary>
public enum BackendError
{
    ServerFault = 1,
    NoConnection = 100,
    ObjectNotFound = 101,
    BadRequest = 102,
    UnknownName = 103,
    WrongType = 111,
    TooLarge = 116,
    NotAllowed = 119,
    TimedOut = 124,
    UsernameTaken = 202,
    SessionMissing = 206,
    AlreadyLinked = 208,
    InvalidSessionToken = 209,
    BadSocialToken = 251,
}
