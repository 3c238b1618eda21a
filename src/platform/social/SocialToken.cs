namespace Brindlemoor.Platform;

/// <summary>A profile's id and the secret that proves the login.</summary>
public sealed record SocialToken(string UserId, string Text)
{
    /// <summary>Leaves the secret out, in case a token finds its way into a log.</summary>
    public override string ToString() => $"token of {UserId}";
}
