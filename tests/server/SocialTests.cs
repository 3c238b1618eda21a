/*
 * Plays the social features through as a game would, with log-in, sharing, invitations and scores,
 * against a live server. StartGame builds the game's side, whose callbacks fill the shared fields:
 * the dialog shown last, the results, and whether the game is shown. A test fills in that dialog
 * and presses its buttons, mostly through Do, which waits for the network and runs a frame before
 * anything is checked. Graph sends requests straight to the server, often in the name of another
 * profile.
 */
using System.Text.Json.Nodes;
using Brindlemoor.Engine;
using Microsoft.Data.Sqlite;

namespace Brindlemoor.Server.Tests;

public sealed class SocialTests : ServerTest
{
    private readonly List<SocialResult> results = [];
    /// <summary>
    /// A dialog that opens and closes adds false and then true.
    /// </summary>
    private readonly List<bool> gameShown = [];
    private ModalRequest? dialog;

    [Fact]
    public async Task ALoginSurvivesAMistakeAndARestartButNotLoggingOut()
    {
        var social = StartGame();
        social.LogInToRead(["public_profile"], results.Add);
        // The stray spaces in the name are on purpose: the profile must end up as "Ann Lee".
        var signIn = Assert.IsType<SocialSignInRequest>(dialog);
        (signIn.Name, signIn.Password) = (" Ann  Lee ", "secret");

        // No such profile exists yet, so this fails. The dialog must stay usable with its problem
        // shown, and no result may be reported until the log-in is settled.
        await Do(signIn.SignIn);
        Assert.Contains("Wrong name or password", signIn.Problem);
        Assert.Empty(results);

        await Do(signIn.CreateProfile);
        var token = social.CurrentToken!;
        Assert.Equal(token.UserId, Assert.Single(results).Values["id"]);
        Assert.Equal([false, true], gameShown);
        // A second game with the same stored credentials plays the part of a restart.
        Assert.Equal(token, StartGame().CurrentToken);
        Assert.Equal("Ann Lee", (string?)(await Graph(token, "me"))["name"]);

        await Do(social.LogOut);
        Assert.False(StartGame().IsLoggedIn);
        // Logging out must also end the token on the server, not just remove it from the phone.
        Assert.NotNull((await Graph(token, "me"))["error"]);
    }

    [Fact]
    public async Task DialogsCanBeCancelledInMidRequestAndWithNobodySignedIn()
    {
        var social = StartGame();
        social.ShowShare(new SocialPost("link", "name", "caption", "description", "picture"), results.Add);
        // With nobody signed in, sharing brings up a different dialog, and cancelling it still has
        // to give a result.
        Assert.IsType<SocialSignedOutRequest>(dialog).Cancel();
        social.LogInToRead([], results.Add);
        var signIn = Assert.IsType<SocialSignInRequest>(dialog);
        (signIn.Name, signIn.Password) = ("Ann", "secret");

        // Called without Do, so that its request is still under way when Cancel comes. The Do
        // below then waits for the late answer, which must not log anyone in.
        signIn.CreateProfile();
        await Do(signIn.Cancel);

        Assert.False(social.IsLoggedIn);
        Assert.Equal([true, true], results.Select(result => result.Cancelled));
        Assert.Equal([false, true, false, true], gameShown);
    }

    [Fact]
    public async Task AnInvitationReachesTheTickedFriendWhoAloneCanDeleteIt()
    {
        // The & and the quotes would break the data if it were put into a form or an address
        // unescaped.
        const string Data = """{"sender": "a&b", "type": "ref"}""";
        var (bob, eve) = (await Profile("Bob"), await Profile("Eve"));
        var social = StartGame();
        social.LogInToRead([], _ => { });
        var signIn = Assert.IsType<SocialSignInRequest>(dialog);
        (signIn.Name, signIn.Password) = ("Ann", "secret");
        await Do(signIn.CreateProfile);

        // The picker needs the list of friends from the server, so it is there only after the
        // wait.
        await Do(() => social.ShowAppRequest("Invite", "Come and play", Data, null, results.Add));
        var picker = Assert.IsType<FriendPickerRequest>(dialog);
        Assert.Equal(["Bob", "Eve"], picker.Friends.Select(friend => friend.Name));
        picker.Toggle(picker.Friends[0]);
        await Do(picker.Send);

        Assert.Equal([bob.UserId], (List<object>)Assert.Single(results).Values["to"]);
        Assert.Empty((await Graph(eve, "me/apprequests"))["data"]!.AsArray());
        var request = Assert.Single((await Graph(bob, "me"))["apprequests"]!["data"]!.AsArray())!;
        Assert.Equal(("Ann", Data), ((string?)request["from"]!["name"], (string?)request["data"]));
        // Eve must try before Bob does. Once he has deleted the request, an error for her would
        // prove nothing.
        Assert.NotNull((await Graph(eve, $"{request["id"]}", ("dummy", "b"), "&method=delete"))["error"]);
        Assert.Null((await Graph(bob, $"{request["id"]}", ("dummy", "b"), "&method=delete"))["error"]);
        Assert.Empty((await Graph(bob, "me/apprequests"))["data"]!.AsArray());
    }

    [Fact]
    public async Task ScoresAreListedBestFirst()
    {
        var (ann, bob) = (await Profile("Ann"), await Profile("Bob"));
        await Graph(ann, "me/scores", ("score", "900"));
        // This score needs more than 32 bits. It also shows that scores are compared as numbers,
        // since as text "900" would rank above "5000000000".
        await Graph(bob, "me/scores", ("score", "5000000000"));
        Assert.NotNull((await Graph(ann, "me/scores", ("score", "lots")))["error"]);

        var scores = (await Graph(ann, "12345/scores"))["data"]!.AsArray();

        Assert.Equal(["Bob 5000000000", "Ann 900"], scores.Select(entry => $"{entry!["user"]!["name"]} {entry["score"]}"));
    }

    // One sender can't bury a friend's real requests, nor fill the disk with requests or with posts that nothing reads.
    [Fact]
    public async Task OnlyTheNewestFewRequestsOfOneSenderAndPostsOfOneProfileAreKept()
    {
        var (ann, bob, eve) = (await Profile("Ann"), await Profile("Bob"), await Profile("Eve"));
        for (var sent = 0; sent < 110; sent++)
        {
            await Graph(ann, $"{bob.UserId}/apprequests", ("data", $"junk {sent}"));
            await Graph(ann, "me/feed", ("message", $"post {sent}"));
        }

        await Graph(eve, $"{bob.UserId}/apprequests", ("data", "real"));

        var waiting = (await Graph(bob, "me/apprequests"))["data"]!.AsArray().Select(request => (string?)request!["data"]);
        // Of 110 requests from Ann the newest 10 are left, 100 to 109, and Eve's still stands
        // beside them. Of the posts the newest 100 are left, 10 to 109.
        Assert.Equal([.. Enumerable.Range(100, 10).Select(sent => $"junk {sent}"), "real"], waiting);
        Assert.Equal([.. Enumerable.Range(10, 100).Select(sent => $"post {sent}")], PostsOf(ann));
    }

    // The count of requests is the whole process's, so this also waits for the other tests' requests.
    private static async Task Do(Action action)
    {
        // The action must have started its request by the time it returns, or the loop below ends
        // at once.
        action();
        while (NetworkActivity.InFlight > 0)
        {
            await Task.Delay(1);
        }

        Stage.RunFrame();
    }

    /// <summary>
    /// Reads the posts from the database file itself, oldest first. Without pooling, disposing of
    /// the connection really closes the file, and no handle to it is left open.
    /// </summary>
    private List<string?> PostsOf(SocialToken profile)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "social.db")};Pooling=False");
        database.Open();
        using var query = new SqliteCommand("SELECT content FROM posts WHERE profile_id = @1 ORDER BY rowid", database);
        query.Parameters.AddWithValue("@1", profile.UserId);
        using var rows = query.ExecuteReader();
        var posts = new List<string?>();
        while (rows.Read())
        {
            posts.Add((string?)JsonNode.Parse(rows.GetString(0))!["message"]);
        }

        return posts;
    }

    /// <summary>
    /// Each call acts as a fresh start of the game on the same phone: the credentials are shared,
    /// so a login carries over, and the callbacks go to the same fields.
    /// </summary>
    private HttpSocialNetwork StartGame()
    {
        var social = new HttpSocialNetwork(Address, CredentialsOf("phone"), shown => dialog = shown);
        social.Initialize("12345", "client-token", null, gameShown.Add);
        return social;
    }

    /// <summary>
    /// Posts when a field is given and gets otherwise, because the pattern doesn't match a null
    /// field. The query is put behind the token and so must begin with &amp;. The status isn't
    /// checked: callers look for "error" in the answer.
    /// </summary>
    private async Task<JsonNode> Graph(SocialToken token, string path, (string Name, string Value)? field = null, string query = "")
    {
        var address = new Uri(Server.Address, $"/v20.0/{path}?access_token={token.Text}{query}");
        using var response = field is var (name, value)
            ? await Http.PostAsync(address, new FormUrlEncodedContent([new(name, value)]))
            : await Http.GetAsync(address);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}
