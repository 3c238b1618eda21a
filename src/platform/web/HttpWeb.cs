/*
 * Turns each Get or Post into a WebCall that is returned at once and filled in later by a worker
 * thread. Begin starts Run and counts it in NetworkActivity, Run moves Send off the caller's
 * thread, and Send finishes the call with bytes or an error. All requests share one client.
 */
namespace Brindlemoor.Platform;

/// <summary>Web requests on worker threads.</summary>
public sealed class HttpWeb(Task<Uri?> serverAddress) : IWeb
{
    /// <summary>
    /// 16 × 1,048,576 = 16,777,216 bytes; a longer answer makes SendAsync throw, and the call ends
    /// with an error.
    /// </summary>
    private const int LargestAnswer = 16 << 20;

    // Made on a worker thread, because loading the HTTP stack would hold up the first frame.
    private readonly Lazy<HttpClient> client = new(() => new HttpClient { MaxResponseContentBufferSize = LargestAnswer });

    public WebCall Get(string address) => Begin(address, null, null);

    public WebCall Post(string address, IReadOnlyDictionary<string, string> form) =>
        Begin(address, new FormUrlEncodedContent(form), null);

    /// <summary>
    /// The headers are copied here, but the body array is not, so the caller must leave it
    /// unchanged until the call is done.
    /// </summary>
    public WebCall Post(string address, IReadOnlyDictionary<string, string>? headers, byte[] body) =>
        Begin(address, new ByteArrayContent(body), headers?.ToArray());

    public void Dispose()
    {
        // Asking for Value would create a client only to dispose of it.
        if (client.IsValueCreated)
        {
            client.Value.Dispose();
        }
    }

    private WebCall Begin(string address, HttpContent? body, KeyValuePair<string, string>[]? headers)
    {
        var call = new WebCall(address);
        NetworkActivity.Track(Run(call, body, headers ?? []));
        return call;
    }

    private async Task Run(WebCall call, HttpContent? body, KeyValuePair<string, string>[] headers)
    {
        try
        {
            await Task.Run(() => Send(call, body, headers)).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            // An abort also lands here as a cancellation, so the poller still sees the call end.
            call.Finish([], failure.Message);
        }
    }

    private async Task Send(WebCall call, HttpContent? body, KeyValuePair<string, string>[] headers)
    {
        var isOnServer = WebAddress.IsServerPath(call.Address);
        // Aborting stops this wait only; the shared address task runs on for other calls.
        var server = isOnServer ? await serverAddress.WaitAsync(call.Aborted) : null;
        if (WebAddress.Resolve(call.Address, server) is not { } address)
        {
            call.Finish([], isOnServer ? "There is no server" : "Only http and https addresses are fetched");
            return;
        }

        using var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, address) { Content = body };
        foreach (var (name, value) in headers)
        {
            // HttpClient refuses content headers such as Content-Type on the request itself, so
            // they go on the body.
            var isAboutBody = name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase);
            (isAboutBody ? body!.Headers : (System.Net.Http.Headers.HttpHeaders)request.Headers).Add(name, value);
        }

        using var answer = await client.Value.SendAsync(request, call.Aborted);
        var bytes = await answer.Content.ReadAsByteArrayAsync(call.Aborted);
        // A 404 keeps its bytes and sets the error to "404 Not Found".
        call.Finish(bytes, answer.IsSuccessStatusCode ? null : $"{(int)answer.StatusCode} {answer.ReasonPhrase}");
    }
}
