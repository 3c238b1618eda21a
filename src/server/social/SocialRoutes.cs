/*
 * Maps the social network's HTTP addresses to calls on SocialStore and shapes the answers as JSON.
 * Signing in issues a token, which the client then sends as "access_token" in the query. Routes
 * under /v20.0 pass through SignedIn, which finds the token's profile before the handler runs.
 * Those that post also have their form turned into JSON first.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>The addresses of the stand-in social network.</summary>
internal sealed class SocialRoutes(SocialStore store)
{
    /// <summary>
    /// Bounds a single form value in characters; "to" is exempt, as it may list many recipients.
    /// </summary>
    private const int LongestValue = 1024;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/social/profiles", http => SignIn(http, store.CreateProfile));
        routes.MapPost("/social/login", http => SignIn(http, store.CheckPassword));
        routes.MapPost("/social/logout", SignOut);
        // Needs no token, unlike the routes of the group below.
        routes.MapGet("/{id}/picture", ServePicture);

        // Routing prefers a literal segment to a parameter, so "/me/apprequests" wins over
        // "/{id}/apprequests" whatever the order of these lines.
        var graph = routes.MapGroup("/v20.0");
        Get("/me", me => new() { ["id"] = me.Id, ["name"] = me.Name, ["apprequests"] = List(store.RequestsFor(me)) });
        Get("/me/apprequests", me => List(store.RequestsFor(me)));
        Get("/me/friends", me => List(store.FriendsOf(me).Select(friend => friend.ToJson())));
        Get("/{application}/scores", _ => List(store.Scores()));
        Post("/me/scores", (_, me, form) => SetScore(me, form.Only("score")));
        Post("/me/feed",
            (_, me, form) => AddPost(me, "feed", form.Only("message", "link", "name", "picture", "caption", "description")));
        Post("/me/games.celebrate", (_, me, form) => AddPost(me, "celebration", form.Only("victory")));
        // The recipients come from the form here and from the address in the route below; both end
        // in Invite.
        Post("/me/invitations",
            (_, me, form) => Invite(me, form.Only("to", "message", "data").Text("to", HttpExchange.LargestBody), form));
        Post("/{id}/apprequests", (http, me, form) => Invite(me, http.Route("id"), form.Only("message", "data")));
        Post("/{id}", (http, me, _) => DeleteRequest(http, me));

        void Get(string pattern, Func<SocialProfile, JsonObject> answer) =>
            graph.MapGet(pattern, SignedIn((http, me) => http.Answer(answer(me))));

        // The whole form is read and checked before the answer is made, so a value that is too
        // long is refused before the store changes.
        void Post(string pattern, Func<HttpContext, SocialProfile, JsonObject, JsonObject> answer) =>
            graph.MapPost(pattern, SignedIn(async (http, me) => await http.Answer(answer(http, me, ToJson(await http.ReadForm())))));
    }

    private static string TokenOf(HttpContext http) => http.Request.Query["access_token"].ToString();

    /// <summary>
    /// A JsonNode can have only one parent, so the items must not belong to another document yet.
    /// </summary>
    private static JsonObject List(IEnumerable<JsonObject> items) => new() { ["data"] = new JsonArray([.. items]) };

    private static JsonObject Success() => new() { ["success"] = true };

    /// <summary>
    /// A field sent more than once is joined with commas, so "to" sent as 7 and again as 8 becomes
    /// "7,8", which Invite splits again.
    /// </summary>
    private static JsonObject ToJson(IFormCollection form) => new(form.Select(field => KeyValuePair.Create(field.Key,
        field.Key == "to" || field.Value.ToString().Length <= LongestValue
            ? (JsonNode?)field.Value.ToString()
            : throw Refusal.TooLarge())));

    // A dead token is reported with status 200: the game takes any other status for a broken connection, and would
    // never learn that it has to sign in again.
    private RequestDelegate SignedIn(Func<HttpContext, SocialProfile, Task> serve) => http =>
        store.FindByToken(TokenOf(http)) is { } me ? serve(http, me) : http.Answer(ErrorAnswers.Describe(Refusal.BadSocialToken()));

    /// <summary>
    /// Creating a profile and checking a password take the same two words and both give a profile,
    /// so the routes differ only in the function passed in.
    /// </summary>
    private async Task SignIn(HttpContext http, Func<string, string, SocialProfile> identify)
    {
        var body = (await http.ReadJson()).Only("name", "password");
        var profile = identify(body.Text("name"), body.Text("password"));
        await http.Answer(new JsonObject { ["id"] = profile.Id, ["token"] = store.IssueToken(profile) });
    }

    /// <summary>
    /// Doesn't go through SignedIn, so the answer is the same whether or not the token still
    /// belongs to anyone.
    /// </summary>
    private Task SignOut(HttpContext http)
    {
        store.RevokeToken(TokenOf(http));
        return http.Answer(Success());
    }

    /// <summary>
    /// A picture can be drawn for any text, so it is the check for a profile that makes an unknown
    /// id not found.
    /// </summary>
    private Task ServePicture(HttpContext http) =>
        store.Exists(http.Route("id")) ? http.Answer(ProfilePicture.Draw(http.Route("id")), "image/png") : throw Refusal.NotFound();

    private JsonObject SetScore(SocialProfile me, JsonObject form)
    {
        // The score is parsed before the store is called, so one that isn't a whole number changes
        // nothing.
        store.SetScore(me,
            long.TryParse(form.Text("score"), CultureInfo.InvariantCulture, out var score) ? score : throw Refusal.WrongType("score"));
        return Success();
    }

    private JsonObject AddPost(SocialProfile me, string kind, JsonObject form) => new() { ["id"] = store.AddPost(me, kind, form) };

    private JsonObject Invite(SocialProfile me, string to, JsonObject form)
    {
        // Repeated ids count once: "7,8,7" sends to 7 and 8, and the answer lists those two. A
        // missing message or data is sent as empty text.
        var recipients = to.Split(',').Distinct().ToList();
        store.SendRequests(me, recipients, form["message"].AsText() ?? "", form["data"].AsText() ?? "");
        return new() { ["to"] = new JsonArray([.. recipients.Select(id => (JsonNode)id)]) };
    }

    private JsonObject DeleteRequest(HttpContext http, SocialProfile me)
    {
        // Deletion arrives as a POST with "method=delete" in the query, and the comparison is
        // case-sensitive. A plain POST to an id is refused.
        if (http.Request.Query["method"] != "delete")
        {
            throw Refusal.BadRequest("A request can only be deleted.");
        }

        // The store gets the caller's profile along with the id, and its false is answered as not
        // found.
        return store.DeleteRequest(me, http.Route("id")) ? Success() : throw Refusal.NotFound();
    }
}
