/*
 * Fetches the friend list as soon as it is made, lets the player tick entries, then posts one
 * invitation that names all ticked ids. Both requests go through Ask, so ticking and sending wait
 * while an answer is pending. A successful post finishes the dialog; a failed one leaves it open
 * with the ticks intact.
 */
namespace Brindlemoor.Platform;

/// <summary>Lets the player tick friends and send each of them a request.</summary>
public sealed class FriendPickerRequest : SocialDialog
{
    private readonly HttpSocialNetwork network;
    private readonly string data;
    private readonly HashSet<string>? offered;
    private readonly HashSet<string> ticked = [];

    internal FriendPickerRequest(HttpSocialNetwork network, string title, string message, string data, IEnumerable<string>? recipients)
    {
        (this.network, Title, Message, this.data) = (network, title, message, data);
        // An empty list counts as no list: both leave this null, which offers all friends with
        // none ticked.
        offered = recipients?.ToHashSet() is { Count: > 0 } named ? named : null;
        Ask(network.FetchFriendsAsync, Offer);
    }

    public string Title { get; }

    public string Message { get; }

    /// <summary>Empty until the list has arrived.</summary>
    public IReadOnlyList<SocialFriend> Friends { get; private set; } = [];

    public bool CanSend => !IsBusy && ticked.Count > 0;

    public bool IsTicked(SocialFriend friend) => ticked.Contains(friend.Id);

    public void Toggle(SocialFriend friend)
    {
        if (IsBusy)
        {
            return;
        }

        // Remove answers false when the id wasn't ticked, so that one call both tests and unticks.
        if (!ticked.Remove(friend.Id))
        {
            ticked.Add(friend.Id);
        }

        Refresh();
    }

    public void Send()
    {
        if (CanSend)
        {
            Ask(() => network.PostAsync("me/invitations",
                [new("to", string.Join(',', ticked)), new("message", Message), new("data", data)]),
                Finish);
        }
    }

    private void Offer(IReadOnlyList<SocialFriend> friends)
    {
        Friends = [.. friends.Where(friend => offered?.Contains(friend.Id) ?? true)];
        if (offered != null)
        {
            // Only friends the server returned get ticked: with a, b and c named and a and c
            // returned, the invitation goes to a and c.
            ticked.UnionWith(Friends.Select(friend => friend.Id));
        }

        Refresh(Friends.Count == 0 ? "Nobody else has a profile on this server yet." : "");
    }
}
