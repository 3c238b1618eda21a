/*
 * Sends the game's requests to its server and reads the answers as JSON. Start has to come first,
 * since it sets the root address and restores the kept user; until then SendAsync refuses every
 * request. Public calls run their exchange through ServerLink.Run, which sets the deadline and
 * codes the failures. PostAsync and SendAsync then build the request, with the session of the user
 * they are handed.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>The backend client for the game's own server.</summary>
public sealed partial class HttpBackend(Task<Uri?> serverAddress, string credentialsFolder, HttpMessageHandler? handler = null)
    : IBackend
{
    /// <summary>
    /// In bytes: a body of exactly 1,048,576 is sent at once, and one byte more makes the client
    /// ask first.
    /// </summary>
    private const int LargeBody = 1 << 20;
    /// <summary>
    /// Uploads have this limit of their own; TimeLimit does not apply to them.
    /// </summary>
    private static readonly TimeSpan UploadTimeLimit = TimeSpan.FromSeconds(60);

    private readonly ServerLink link = new(serverAddress, handler);
    private string applicationId = "";
    private string clientKey = "";
    /// <summary>
    /// Null until Start; afterwards it ends in exactly one slash, so that paths can be appended as
    /// they are.
    /// </summary>
    private string? root;

    /// <summary>How long a call may take, waiting for its turn included.</summary>
    public TimeSpan TimeLimit { get; init; } = TimeSpan.FromSeconds(10);

    public BackendConfig? Config { get; private set; }

    public void Start(string applicationId, string clientKey, string url)
    {
        (this.applicationId, this.clientKey, root) = (applicationId, clientKey, url.TrimEnd('/') + "/");
        // Needs the root, because the name of the session file is made from it.
        RestoreUser(root);
    }

    /// <summary>
    /// Config is assigned only after a successful answer, so a failed fetch leaves the previous one
    /// in place.
    /// </summary>
    public Task<BackendConfig> FetchConfigAsync() => Run(async deadline =>
        Config = new BackendConfig(BackendValues.FieldsFromJson(await SendAsync(HttpMethod.Get, "config", null, null, deadline))));

    public Task<T> CallAsync<T>(string function, IEnumerable<KeyValuePair<string, object>>? arguments = null) where T : class
    {
        // Built before the worker starts, so the arguments are read on the caller's thread.
        var body = BackendValues.ToJson(arguments ?? []);
        return Run(async deadline =>
        {
            var answer = await PostAsync("functions/" + Uri.EscapeDataString(function), body, CurrentUser, deadline);
            // A null result fails here too, as does one that is not a T.
            return BackendValues.FromJson(answer.GetProperty("result")) as T
                ?? throw new BackendException(BackendError.WrongType, $"{function} gave another kind of result.");
        });
    }

    public Task<BackendFile> UploadAsync(string name, Stream content, string contentType) =>
        ServerLink.Run(UploadTimeLimit, async deadline =>
        {
            using var bytes = new MemoryStream();
            await content.CopyToAsync(bytes, deadline);
            // The buffer is used without copying it and can be longer than the content, hence the
            // explicit length.
            var body = new ByteArrayContent(bytes.GetBuffer(), 0, (int)bytes.Length);
            body.Headers.ContentType = new MediaTypeHeaderValue(contentType);
            var answer = await SendAsync(HttpMethod.Post, "files/" + Uri.EscapeDataString(name), body, CurrentUser, deadline);
            var storedName = answer.GetProperty("name").ToString();
            // The address is made from the name that the server answered with, which may differ
            // from the one asked for.
            return new BackendFile(storedName, await link.ResolveAsync($"{root}files/{Uri.EscapeDataString(storedName)}", deadline));
        });

    private Task<T> Run<T>(Func<CancellationToken, Task<T>> exchange) => ServerLink.Run(TimeLimit, exchange);

    private Task<JsonElement> PostAsync(string path, JsonObject body, BackendUser? user, CancellationToken deadline) =>
        SendAsync(HttpMethod.Post, path, ServerLink.Json(body), user, deadline);

    private async Task<JsonElement> SendAsync(HttpMethod method, string path, HttpContent? body, BackendUser? user,
        CancellationToken deadline)
    {
        if (root == null)
        {
            throw new BackendException(BackendError.NoConnection, "The backend client has not been started.");
        }

        using var request = new HttpRequestMessage(method, await link.ResolveAsync(root + path, deadline)) { Content = body };
        request.Headers.Add("X-Application-Id", applicationId);
        request.Headers.Add("X-Client-Key", clientKey);

        // Lets the server refuse an oversized file in words, rather than by hanging up in the middle of it.
        request.Headers.ExpectContinue = body?.Headers.ContentLength > LargeBody;
        if (user != null)
        {
            // Read at the time of sending, so a session renewed while the call waited is the one
            // that goes out.
            request.Headers.Add("X-Session", user.Session);
        }

        return await link.SendAsync(request, deadline);
    }
}
