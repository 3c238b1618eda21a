/*
 * Reads the user's friends and waiting invitations, and sends or deletes invitations. The reads go
 * through GraphRequest, whose reply comes to a handler here together with the caller's own
 * callback, carried as a plain object and cast back. Invitations that have been read are kept on
 * CurrentUser, so the user has to be known first. SendAppRequests opens the client's dialog
 * instead, and its outcome goes out through the static m_onDialogResult event, not to the caller.
 */
namespace Brindlemoor.Game;

// Friends, and the invitations that go between them.
public sealed partial class VOQFacebook
{
    /// <summary>Raised when the friend picker closes, with whether anything was sent; the result's "to" lists to whom.</summary>
    public static Action<bool, Dictionary<string, object>>? m_onDialogResult;

    [Dormant]
    private List<object?>? m_cachedFriends;

    /// <summary>
    /// A cached list is answered inside this call; otherwise the answer waits for the request and
    /// comes through HandleGetFriendsResponse.
    /// </summary>
    [Dormant]
    public void GetFriends(Action<bool, List<object?>?>? action, bool bIgnoreCache)
    {
        if (!bIgnoreCache && m_cachedFriends != null)
        {
            action?.Invoke(true, m_cachedFriends);
            return;
        }

        GraphRequest("/me/friends", HttpMethodType.GET, [], action, HandleGetFriendsResponse);
    }

    /// <summary>
    /// An empty cached list counts as none here, although GetFriends still answers from it.
    /// </summary>
    [Dormant]
    public bool HasCachedFriends() => m_cachedFriends is { Count: > 0 };

    public void CheckForAppRequests(Action<bool>? OnDoneCheckingForRequests) =>
        GraphRequest("me/apprequests", HttpMethodType.GET, new() { ["fields"] = "from,id,data" },
            OnDoneCheckingForRequests, HandleApprequests);

    public void DeleteObject(string fullid) => GraphRequest(fullid, HttpMethodType.DELETE, null, null, GenericHandleGraphDone);

    /// <param name="to">The friends to offer, separated by commas; empty for all of them.</param>
    public void SendAppRequests(string? to, string title, string message, string data) =>
        Client.ShowAppRequest(title, message, data, string.IsNullOrEmpty(to) ? null : to.Split(','), HandleAppRequestResult);

    /// <summary>
    /// A cancelled dialog counts as a failure too, and the event is raised either way.
    /// </summary>
    public void HandleAppRequestResult(SocialResult result)
    {
        if (!Succeeded(result))
        {
            Debug.LogError("FB dialog failed: " + result.Error);
        }

        m_onDialogResult?.Invoke(Succeeded(result), result.Values);
    }

    [Dormant]
    public void SendAppToUserRequest(string fbid, string message, string data) =>
        GraphRequest(fbid + "/apprequests", HttpMethodType.POST, new() { ["data"] = data, ["message"] = message },
            null, GenericHandleGraphDone);

    private static AppRequest ReadAppRequest(Dictionary<string, object?> request) => new()
    {
        id = request.SafeGetString("id"),
        fromFBID = request.SafeGetStringAtPath("from/id"),
        fromName = request.SafeGetStringAtPath("from/name"),
        data = request.SafeGetString("data"),
    };

    /// <summary>
    /// Serves two callers: the reply to CheckForAppRequests, and the apprequests field inside the
    /// login's /me reply, which comes without a callback. The callback hears whether the request
    /// succeeded, even when there was no user or no list to keep.
    /// </summary>
    private void HandleApprequests(bool bSuccess, Dictionary<string, object?>? response, object? userDelegate)
    {
        if (!bSuccess)
        {
            Debug.LogError("Failed to retrieve aprequests. " + response?.ElementsToString());
        }
        else if (CurrentUser == null)
        {
            Debug.LogWarning("no active user?!");
        }
        else if (response == null)
        {
            Debug.LogError("Empty response!");
        }
        else if (response.SafeGet("data") is List<object?> requests)
        {
            // The new list replaces the old one whole, and entries that aren't JSON objects are
            // skipped.
            CurrentUser.m_requests = [.. requests.OfType<Dictionary<string, object?>>().Select(ReadAppRequest)];
        }

        (userDelegate as Action<bool>)?.Invoke(bSuccess);
    }

    [Dormant]
    private void HandleGetFriendsResponse(bool success, Dictionary<string, object?>? response, object? userDelegate)
    {
        Debug.Log($"Friends Response: {success} / {response.SafeGetString("error")}", "FB");
        var action = userDelegate as Action<bool, List<object?>?>;
        // A reply without a data list is a failure for the caller, and leaves the cached list as
        // it was.
        if (!success || response.SafeGet("data") is not List<object?> friends)
        {
            action?.Invoke(false, null);
            return;
        }

        m_cachedFriends = friends;
        if (VOQMiscTools.IsQABuild())
        {
            foreach (var friend in friends.Select(entry => entry as Dictionary<string, object?>))
            {
                Debug.Log($"FB friend: {friend.SafeGetString("id")} / {friend.SafeGetString("name")}", "FB");
            }
        }

        action?.Invoke(true, friends);
    }
}
