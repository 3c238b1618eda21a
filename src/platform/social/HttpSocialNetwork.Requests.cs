/*
 * Turns each call to the social server into one time-limited HTTP exchange. The small methods
 * choose the path, the body and a reader for the JSON answer; Send resolves the address, sends the
 * request and runs the reader. Signed-in calls carry the current token in the query.
 */
using System.Text.Json;

namespace Brindlemoor.Platform;

public sealed partial class HttpSocialNetwork
{
    private const string ApiVersion = "v20.0";
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    internal Task<SocialToken> RequestTokenAsync(string path, string name, string password) =>
        Send(HttpMethod.Post, path, ServerLink.Json(new() { ["name"] = name, ["password"] = password }), ReadToken);

    internal Task<IReadOnlyList<SocialFriend>> FetchFriendsAsync() =>
        Send<IReadOnlyList<SocialFriend>>(HttpMethod.Get, $"{ApiVersion}/me/friends{TokenQuery()}", null,
            answer => [.. answer.GetProperty("data").EnumerateArray().Select(ReadFriend)]);

    internal Task<SocialResult> PostAsync(string path, KeyValuePair<string, string>[] form) =>
        Send(HttpMethod.Post, $"{ApiVersion}/{path}{TokenQuery()}", new FormUrlEncodedContent(form), SocialResult.From);

    /// <summary>
    /// Reads both the server's sign-in answer and the token kept on the device, so KeepToken must
    /// write these same two names. A missing one throws.
    /// </summary>
    private static SocialToken ReadToken(JsonElement json) =>
        new(json.GetProperty("id").ToString(), json.GetProperty("token").ToString());

    private SocialFriend ReadFriend(JsonElement friend)
    {
        var id = friend.GetProperty("id").ToString();
        return new(id, friend.GetProperty("name").ToString(), $"{BaseAddress}/{Uri.EscapeDataString(id)}/picture");
    }

    // Nobody waits for the answer: the token is gone from this device either way.
    private void RevokeToken() => Send(HttpMethod.Post, "social/logout" + TokenQuery(), null, answer => answer);

    /// <summary>
    /// Starts with the question mark, so the path before it must have no query of its own. Signed
    /// out, the token is sent empty.
    /// </summary>
    private string TokenQuery() => "?access_token=" + Uri.EscapeDataString(CurrentToken?.Text ?? "");

    /// <summary>
    /// Paths come without a leading slash, which is added here. The reader runs inside the timed
    /// task, so an answer of the wrong shape fails the task just as a lost connection does, and the
    /// dialog reports it.
    /// </summary>
    private Task<T> Send<T>(HttpMethod method, string path, HttpContent? body, Func<JsonElement, T> read) =>
        ServerLink.Run(TimeLimit, async deadline =>
        {
            using var request = new HttpRequestMessage(method, await link.ResolveAsync("/" + path, deadline)) { Content = body };
            return read(await link.SendAsync(request, deadline));
        });
}
