namespace Brindlemoor.Game.Tests;

/// <summary>
/// The server deletes the first object of the class that is asked of it, and the connection drops before its answer
/// arrives; so, too, for that object's next deletes, up to the number given. <paramref name="whileLost"/> runs after the
/// server has acted on each delete whose answer is lost.
/// </summary>
internal sealed class LosesFirstDeleteAnswer(string className, int times = 1, Action? whileLost = null)
    : DelegatingHandler(new SocketsHttpHandler())
{
    private readonly Lock gate = new();
    private string? first;
    private int lost;

    public bool HasLost => Volatile.Read(ref lost) > 0;

    public int Lost => Volatile.Read(ref lost);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var answer = await base.SendAsync(request, cancellation);
        var path = request.RequestUri!.AbsolutePath;
        if (request.Method != HttpMethod.Delete || !path.Contains($"/{className}/", StringComparison.Ordinal))
        {
            return answer;
        }

        lock (gate)
        {
            first ??= path;
            if (path != first || lost >= times)
            {
                return answer;
            }

            lost++;
        }

        whileLost?.Invoke();
        throw new HttpRequestException("Connection reset.");
    }
}
