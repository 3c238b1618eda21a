namespace Brindlemoor.Platform;

/// <summary>Lets the player tick friends and send each of them a request.</summary>
public sealed class FriendPickerRequest : SocialDialog
{
    private readonly HttpSocialNetwork _network;
    private readonly string _data;
    private readonly HashSet<string>? _offered;
    private readonly HashSet<string> _ticked = [];

    internal FriendPickerRequest(HttpSocialNetwork network, string title, string message, string data, IEnumerable<string>? recipients)
    {
        (_network, Title, Message, _data) = (network, title, message, data);
        _offered = recipients?.ToHashSet() is { Count: > 0 } named ? named : null;
        Ask(network.FetchFriendsAsync, Offer);
    }

    public string Title { get; }

    public string Message { get; }

    /// <summary>Empty until the list has arrived.</summary>
    public IReadOnlyList<SocialFriend> Friends { get; private set; } = [];

    public bool CanSend => !IsBusy && _ticked.Count > 0;

    public bool IsTicked(SocialFriend friend) => _ticked.Contains(friend.Id);

    public void Toggle(SocialFriend friend)
    {
        if (IsBusy)
        {
            return;
        }

        if (!_ticked.Remove(friend.Id))
        {
            _ticked.Add(friend.Id);
        }

        Refresh();
    }

    public void Send()
    {
        if (CanSend)
        {
            Ask(() => _network.PostAsync("me/invitations",
                [new("to", string.Join(',', _ticked)), new("message", Message), new("data", _data)]),
                Finish);
        }
    }

    private void Offer(IReadOnlyList<SocialFriend> friends)
    {
        Friends = [.. friends.Where(friend => _offered?.Contains(friend.Id) ?? true)];
        if (_offered != null)
        {
            _ticked.UnionWith(Friends.Select(friend => friend.Id));
        }

        Refresh(Friends.Count == 0 ? "Nobody else has a profile on this server yet." : "");
    }
}
