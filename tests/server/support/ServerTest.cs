/*
 * Starts a real server before each test and removes it afterwards, along with the folder that
 * holds its data, its content and the devices' credentials. InitializeAsync goes through
 * RestartAsync, which a test may call again midway; data and port carry over, so clients made
 * earlier still find the server. Tests reach it as a device through IBackend or with raw requests
 * through Send, and look behind it with Stored and Warnings.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemoor.Server.Tests;

/// <summary>Gives each test a real server of its own on a loopback port.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected static readonly AppKeys Keys = new("test-app", "test-key");

    protected string Folder { get; } = Directory.CreateTempSubdirectory("brindlemoor-server-").FullName;

    protected GameServer Server { get; private set; } = null!;

    protected HttpClient Http { get; } = new();

    protected Task<Uri?> Address => Task.FromResult<Uri?>(Server.Address);

    /// <summary>
    /// Handed over at each start, so a shift that a test sets before a restart still holds after
    /// it.
    /// </summary>
    protected ShiftedTime Time { get; } = new();

    protected string DataFolder => Path.Combine(Folder, "server");

    /// <summary>What the server heard that its operator must know.</summary>
    protected List<string> Warnings { get; } = [];

    public Task InitializeAsync() => RestartAsync();

    /// <summary>Stops the server, if it runs, and starts it again on the same data, perhaps with other options.</summary>
    protected async Task RestartAsync(Func<ServerOptions, ServerOptions>? change = null)
    {
        // Port 0 lets the system pick a free port, so that servers running side by side don't
        // collide.
        var listen = new IPEndPoint(IPAddress.Loopback, 0);
        if (Server != null)
        {
            // The same port, so that the devices of the test find it again.
            listen = new IPEndPoint(IPAddress.Loopback, Server.Address.Port);
            // The old server must be gone before the new one starts, since both use the same port
            // and data folder.
            await Server.DisposeAsync();
        }

        // Built anew at each start, so what an earlier change set is lost unless the next restart
        // passes it again.
        var options = new ServerOptions(DataFolder, Keys)
        {
            Listen = listen,
            ContentFolder = Path.Combine(Folder, "content"),
            Seed = 1,
            Time = Time,
            Warn = Warnings.Add,
        };
        Server = await GameServer.StartAsync(change?.Invoke(options) ?? options);
    }

    public async Task DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        // Comes after the server has stopped, because its data lies in this folder.
        Directory.Delete(Folder, recursive: true);
    }

    protected static async Task<BackendException> Fails(BackendError code, Task call)
    {
        // ThrowsAsync accepts this exact type only; a call that succeeds or throws a derived
        // exception fails the test.
        var failure = await Assert.ThrowsAsync<BackendException>(() => call);
        Assert.Equal(code, failure.Code);
        return failure;
    }

    /// <summary>The backend client of a device; asking for the same device again is like restarting its game.</summary>
    protected IBackend Device(string name, HttpMessageHandler? network = null, string url = "/api/")
    {
        var backend = new HttpBackend(Address, CredentialsOf(name), network);
        backend.Start(Keys.ApplicationId, Keys.ClientKey, url);
        return backend;
    }

    /// <summary>
    /// Password and mail address follow from the name, "ann" giving "password-of-ann", so a test
    /// can log in again from another device.
    /// </summary>
    protected async Task<(IBackend Backend, BackendUser User)> Player(string name, HttpMessageHandler? network = null)
    {
        var backend = Device(name, network);
        return (backend, await backend.SignUpAsync(name, "password-of-" + name, name + "@example.invalid"));
    }

    protected async Task<SocialToken> Profile(string name)
    {
        // The name goes into the JSON unescaped, so it must hold no quotes or backslashes.
        var (_, answer) = await Send("POST", "/social/profiles", $$"""{"name": "{{name}}", "password": "social-secret"}""");
        return new SocialToken((string)answer["id"]!, (string)answer["token"]!);
    }

    /// <summary>A player whose account was made by signing in with a new social profile.</summary>
    protected async Task<(IBackend Backend, BackendUser User, SocialToken Profile)> SocialPlayer(string name)
    {
        var profile = await Profile(name);
        var backend = Device(name);
        return (backend, await backend.LogInWithSocialAsync(profile.UserId, profile.Text, default), profile);
    }

    /// <summary>Sends an invitation on the social network, as its friend picker does.</summary>
    protected async Task Invite(SocialToken from, SocialToken to, BackendUser sender)
    {
        var data = $$"""{"sender": "{{sender.ObjectId}}", "type": "ref"}""";
        using var form = new FormUrlEncodedContent([new("message", "Come play"), new("data", data)]);
        using var answer = await Http.PostAsync(new Uri(Server.Address, $"/v20.0/{to.UserId}/apprequests?access_token={from.Text}"), form);
        Assert.Contains("\"to\"", await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Returns the same folder for the same device, which lets a later client find the earlier
    /// one's credentials. A device named "server" or "content" would share the server's own
    /// folders.
    /// </summary>
    protected string CredentialsOf(string device) => Directory.CreateDirectory(Path.Combine(Folder, device)).FullName;

    /// <summary>
    /// Single throws unless exactly one stored object has this id.
    /// </summary>
    protected JsonObject Stored(BackendObject target) =>
        Server.Operator.List(target.ClassName).Single(fields => (string?)fields["id"] == target.ObjectId);

    protected void WriteContent(string path, string text)
    {
        var file = Path.Combine(Folder, "content", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>
    /// Leaves the status for the test to judge, so refusals can be examined too. The answer must be
    /// JSON: Parse throws on an empty body.
    /// </summary>
    protected async Task<(int Status, JsonNode Answer)> Send(string method, string path, string? body = null, string? session = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(Server.Address, path));
        request.Content = body == null ? null : new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.Add("X-Application-Id", Keys.ApplicationId);
        request.Headers.Add("X-Client-Key", Keys.ClientKey);
        request.Headers.Add("X-Session", session);
        using var response = await Http.SendAsync(request);
        return ((int)response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }
}
