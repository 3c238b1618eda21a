namespace Brindlemoor.Platform;

/// <summary>A link to share on the player's own feed.</summary>
public sealed record SocialPost(string Link, string Name, string Caption, string Description, string Picture);
