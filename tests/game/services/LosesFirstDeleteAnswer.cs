namespace Brindlemoor.Game.Tests;

/// <summary>The server deletes the first object of the class that is asked of it, and the connection drops before its answer arrives.</summary>
internal sealed class LosesFirstDeleteAnswer(string className) : DelegatingHandler(new SocketsHttpHandler())
{
    private volatile bool lost;

    public bool HasLost => lost;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var answer = await base.SendAsync(request, cancellation);
        if (request.Method == HttpMethod.Delete && !lost && request.RequestUri!.AbsolutePath.Contains($"/{className}/", StringComparison.Ordinal))
        {
            lost = true;
            throw new HttpRequestException("Connection reset.");
        }

        return answer;
    }
}
