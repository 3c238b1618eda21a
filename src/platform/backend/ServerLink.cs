using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>Sends requests to the game's server, whose address may arrive late, and turns every failure into a coded one.</summary>
internal sealed class ServerLink(Task<Uri?> address, HttpMessageHandler? handler = null)
{
    private const int LargestAnswer = 4 << 20;

    // Made by the first request, on its worker thread: loading the HTTP stack would cost the game a frame.
    private readonly Lazy<HttpClient> http = new(() => new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestAnswer,
    });

    public static HttpContent Json(JsonObject body) => new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");

    public static bool IsMalformedJson(Exception failure) =>
        failure is JsonException or KeyNotFoundException or InvalidOperationException or FormatException;

    /// <summary>Runs a whole exchange on a worker thread, within a time limit.</summary>
    public static Task<T> Run<T>(TimeSpan limit, Func<CancellationToken, Task<T>> exchange) =>
        NetworkActivity.Track(Task.Run(() => RunWithin(limit, exchange)));

    private static async Task<T> RunWithin<T>(TimeSpan limit, Func<CancellationToken, Task<T>> exchange)
    {
        using var deadline = new CancellationTokenSource(limit);
        try
        {
            return await exchange(deadline.Token);
        }
        catch (OperationCanceledException)
        {
            throw new BackendException(BackendError.TimedOut, "The server did not answer in time.");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or ObjectDisposedException)
        {
            throw new BackendException(BackendError.NoConnection, "The server could not be reached.", failure);
        }
        catch (Exception failure) when (IsMalformedJson(failure))
        {
            throw new BackendException(BackendError.ServerFault, "The server's answer could not be read.", failure);
        }
    }

    /// <summary>The whole address of a path on the server.</summary>
    public async Task<Uri> ResolveAsync(string path, CancellationToken deadline)
    {
        if (WebAddress.IsServerPath(path))
        {
            await Task.WhenAny(address).WaitAsync(deadline);
        }

        return WebAddress.Resolve(path, address.IsCompletedSuccessfully ? address.Result : null)
            ?? throw new BackendException(BackendError.NoConnection, "There is no server.");
    }

    public async Task<JsonElement> SendAsync(HttpRequestMessage request, CancellationToken deadline)
    {
        using var response = await http.Value.SendAsync(request, deadline);
        var answer = JsonElement.Parse(await response.Content.ReadAsByteArrayAsync(deadline));
        return response.IsSuccessStatusCode && !answer.TryGetProperty("error", out _)
            ? answer
            : throw new BackendException((BackendError)answer.GetProperty("code").GetInt32(), answer.GetProperty("error").ToString());
    }
}
