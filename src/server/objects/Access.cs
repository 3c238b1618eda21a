namespace Brindlemoor.Server;

/// <summary>Who may do one thing with a class.</summary>
internal enum Access
{
    Nobody,
    Anyone,
    SignedIn,

    /// <summary>Only the user whom the object belongs to.</summary>
    Owner,
}
