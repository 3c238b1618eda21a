/*
 * Shares posts and exchanges scores, through the client's share dialog or through GraphRequest.
 * Posts leave their outcome to GenericHandleGraphDone, while the score methods capture onComplete
 * in their own handler, so it is called even after a broken connection, when StartRequest drops
 * the caller's callback.
 */
namespace Brindlemoor.Game;

// Posts and scores.
public sealed partial class VOQFacebook
{
    public static Dictionary<string, string> BuildCelebrate(string victory) => new() { ["victory"] = victory };

    /// <summary>
    /// The arguments must hold all five keys, even if with empty values, since a missing one
    /// throws.
    /// </summary>
    public void ShowShareDialog(Dictionary<string, string> args, Action<SocialResult>? onResult = null) =>
        Client.ShowShare(new SocialPost(args["link"], args["name"], args["caption"], args["description"], args["picture"]), onResult);

    /// <summary>
    /// Without the publish permission nothing is sent, and the caller isn't told.
    /// </summary>
    public void OpenGraph(string endpoint, Dictionary<string, string> args)
    {
        if (PublishPermissionsGiven)
        {
            GraphRequest("me/" + endpoint, HttpMethodType.POST, args, null, GenericHandleGraphDone);
        }
    }

    [Dormant]
    public void PostMessageWithLinkAndLinkToImage(Action<bool>? action, string? message, string? link, string? linkName,
        string? linkToImage, string? caption)
    {
        (string Key, string? Value)[] fields =
            [("message", message), ("link", link), ("name", linkName), ("picture", linkToImage), ("caption", caption)];
        // Empty fields are left out of the form rather than sent blank.
        var form = fields.Where(entry => !string.IsNullOrEmpty(entry.Value)).ToDictionary(entry => entry.Key, entry => entry.Value!);
        GraphRequest("me/feed", HttpMethodType.POST, form, action, GenericHandleGraphDone);
    }

    /// <param name="onComplete">Gets null and the scores, or an error text, which may be empty.</param>
    public void getScores(Action<string?, List<object?>?> onComplete) =>
        GraphRequest(m_appID + "/scores", HttpMethodType.GET, new() { ["fields"] = "user,score" }, null, (success, response, _) =>
        {
            // A success without a data list counts as a failure too, and then the error text can
            // be empty.
            var scores = success ? response.SafeGet("data") as List<object?> : null;
            onComplete(scores == null ? response.SafeGetString("error") : null, scores);
        });

    /// <param name="onComplete">Gets null, or an error text, which may be empty.</param>
    public void postScore(long score, Action<string?> onComplete) =>
        GraphRequest("me/scores", HttpMethodType.POST, new() { ["score"] = score.ToStringInvariant() }, null,
            (success, response, _) => onComplete(success ? null : response?.SafeGetString("error") ?? "failed to post"));
}
