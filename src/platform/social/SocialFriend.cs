namespace Brindlemoor.Platform;

/// <summary>Someone whom the player can invite.</summary>
public sealed record SocialFriend(string Id, string Name, string PictureUrl);
