/*
 * Holds a post for the player to look over and sends it to the feed on Share, finishing with the
 * server's answer.
 */
namespace Brindlemoor.Platform;

/// <summary>Shows a post before it goes on the player's feed.</summary>
public sealed class SharePreviewRequest : SocialDialog
{
    private readonly HttpSocialNetwork network;

    internal SharePreviewRequest(HttpSocialNetwork network, SocialPost post) => (this.network, Post) = (network, post);

    public SocialPost Post { get; }

    /// <summary>
    /// A failed post leaves the dialog open with the problem shown, so Share can be called again.
    /// </summary>
    public void Share() => Ask(
        () => network.PostAsync("me/feed",
        [
            new("link", Post.Link), new("name", Post.Name), new("caption", Post.Caption),
            new("description", Post.Description), new("picture", Post.Picture),
        ]),
        Finish);
}
