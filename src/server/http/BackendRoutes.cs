/*
 * Maps the backend's addresses onto one data space and the social store, content and jackpot draw
 * given to it. A request passes Keyed first, then its JSON body is read where the route takes one,
 * CallerOf finds the user from the session header, and the accounts, objects, uploads or functions
 * do the work. Refusals are thrown, not returned, and travel out of the route to whatever wraps
 * it.
 */
using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>The backend's addresses for one data space.</summary>
internal sealed class BackendRoutes(DataSpace space, SocialStore social, ContentFiles content, JackpotDraw jackpots)
{
    /// <summary>
    /// Patterns are relative to the group passed in: "/login" becomes "/api/login" for production
    /// and "/apistaging/login" for staging.
    /// </summary>
    public void Map(IEndpointRouteBuilder routes)
    {
        Get("/config", _ => content.ReadConfig());
        PostLater("/signup", (_, body) => SignUp(body.Only("username", "password", "email", "writer")));
        PostLater("/login", (_, body) => LogIn(body.Only("username", "password", "writer")));
        PostLater("/login/social", (_, body) => StartSession(space.Accounts.FindOrCreateSocial(ProvenSocialId(body)), body));
        // The session is checked before the social token, so a caller who isn't signed in is
        // refused without a token lookup.
        Post("/link", (http, body) => Link(CallerOf(http).RequireUser(), ProvenSocialId(body)));
        PostLater("/objects/{class}", (http, body) => space.Objects.Create(ClassOf(http), CallerOf(http), body));
        PostLater("/objects/{class}/{id}", (http, body) => space.Objects.Update(ClassOf(http), http.Route("id"), CallerOf(http), body));
        GetLater("/objects/{class}/{id}",
            http => space.Objects.Fetch(ClassOf(http), http.Route("id"), CallerOf(http), http.Request.Query["writer"]));
        Post("/queries/{class}", (http, body) => space.Objects.Query(ClassOf(http), CallerOf(http), body));
        // Wraps the function's answer, so "hello" gives an object whose "result" is the greeting.
        Post("/functions/{name}", (http, body) => new JsonObject { ["result"] = Call(http.Route("name"), CallerOf(http), body) });
        routes.MapDelete("/objects/{class}/{id}",
            Keyed(async http => await http.Answer(
                await space.Objects.Delete(ClassOf(http), http.Route("id"), CallerOf(http), http.Request.Query["writer"]))));
        // RequireUser runs before Receive, so an upload without a valid session is refused before
        // Receive is called.
        routes.MapPost("/files/{name}", Keyed(http => space.Uploads.Receive(http, CallerOf(http).RequireUser())));

        // A support mail links to the file, so its unguessable name is the only key.
        routes.MapGet("/files/{name}", space.Uploads.Serve);

        void Get(string pattern, Func<HttpContext, JsonNode> answer) =>
            routes.MapGet(pattern, Keyed(http => http.Answer(answer(http))));

        void Post(string pattern, Func<HttpContext, JsonObject, JsonNode> answer) =>
            routes.MapPost(pattern, Keyed(async http => await http.Answer(answer(http, await http.ReadJson()))));

        // Work on the objects is answered once it is committed, without holding a thread while it waits for that.
        void GetLater(string pattern, Func<HttpContext, Task<JsonObject>> answer) =>
            routes.MapGet(pattern, Keyed(async http => await http.Answer(await answer(http))));

        void PostLater(string pattern, Func<HttpContext, JsonObject, Task<JsonObject>> answer) =>
            routes.MapPost(pattern, Keyed(async http => await http.Answer(await answer(http, await http.ReadJson()))));
    }

    private static ObjectClass ClassOf(HttpContext http) => Classes.Named(http.Route("class"));

    /// <summary>
    /// The keys are those of this data space, so staging can have its own. The check comes before
    /// serve, so a refused request never has its body read as JSON.
    /// </summary>
    private RequestDelegate Keyed(RequestDelegate serve) => http =>
        space.Keys.Accept(http.Request.Headers["X-Application-Id"].ToString(), http.Request.Headers["X-Client-Key"].ToString())
            ? serve(http)
            : throw Refusal.NotAllowed("Wrong application id or client key.");

    /// <summary>
    /// A missing header gives a caller without a user, and an unknown or expired token gives one
    /// marked stale. Neither is refused here, so calls that need no user still work; RequireUser
    /// throws when one is needed.
    /// </summary>
    private Caller CallerOf(HttpContext http) => space.Accounts.Identify(http.Request.Headers["X-Session"].ToString());

    /// <summary>
    /// The account is committed before the session starts. If a later step fails the account
    /// remains, and the player can log in to it.
    /// </summary>
    private Task<JsonObject> SignUp(JsonObject body) =>
        StartSession(space.Accounts.SignUp(body.Text("username"), body.Text("password"), body.OptionalText("email")), body);

    private Task<JsonObject> LogIn(JsonObject body) =>
        StartSession(space.Accounts.CheckPassword(body.Text("username"), body.Text("password")), body);

    /// <summary>
    /// Each call makes a new session, which can end the user's oldest. The record is fetched as the
    /// user, since the request itself came in without this session.
    /// </summary>
    private async Task<JsonObject> StartSession(string userId, JsonObject body) => new()
    {
        ["session"] = space.Accounts.StartSession(userId),
        ["user"] = await space.Objects.Fetch(Classes.User, userId, new Caller(userId), body["writer"].AsText()),
    };

    /// <summary>
    /// Linking the same profile again succeeds; a profile that belongs to another account makes
    /// Accounts.Link throw. The empty object means success.
    /// </summary>
    private JsonObject Link(string userId, string socialId)
    {
        space.Accounts.Link(userId, socialId);
        return [];
    }

    /// <summary>
    /// The token must belong to the very id the body claims. An unknown token finds no profile, so
    /// the comparison with null fails and it is refused in the same way.
    /// </summary>
    private string ProvenSocialId(JsonObject body)
    {
        var id = body.Only("id", "token", "writer").Text("id");
        return social.FindByToken(body.Text("token"))?.Id == id ? id : throw Refusal.BadSocialToken();
    }

    /// <summary>
    /// Names match by exact case. Only the jackpot needs a user, so "hello" can be called without
    /// signing in.
    /// </summary>
    private JsonNode Call(string function, Caller caller, JsonObject arguments) => function switch
    {
        "hello" => "Hello from the Brindlemoor server.",
        "ReqJP" => RequestJackpot(caller.RequireUser(), arguments),
        _ => throw Refusal.Unknown("function", function),
    };

    /// <summary>
    /// The draw is handed a way to store a token for this user and gets back the new object's id,
    /// so it needs no access to the data space.
    /// </summary>
    private JsonObject RequestJackpot(string userId, JsonObject arguments) =>
        jackpots.Answer(arguments, token => space.Objects.CreateFor(Classes.JackpotToken, userId, token).Id);
}
