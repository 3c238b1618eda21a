namespace Brindlemoor.Platform;

/// <summary>Stands in for a dialog that needs a login, and tells the player to sign in first.</summary>
public sealed class SocialSignedOutRequest : SocialDialog
{
    internal SocialSignedOutRequest(string problem) => Refresh(problem);
}
