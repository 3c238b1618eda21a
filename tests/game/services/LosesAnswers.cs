namespace Brindlemoor.Game.Tests;

/// <summary>The server does what a request to that path asks, and the connection drops before the answer arrives.</summary>
internal sealed class LosesAnswers(string endOfPath, bool loses = true) : DelegatingHandler(new SocketsHttpHandler())
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var answer = await base.SendAsync(request, cancellation);
        return loses && request.RequestUri!.AbsolutePath.EndsWith(endOfPath, StringComparison.Ordinal)
            ? throw new HttpRequestException("Connection reset.")
            : answer;
    }
}
