namespace Brindlemoor.Game.Tests;

/// <summary>The server links the profile to the account, and the connection drops before the answer arrives.</summary>
internal sealed class LosesLinkAnswers(bool loses) : DelegatingHandler(new SocketsHttpHandler())
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var answer = await base.SendAsync(request, cancellation);
        return loses && request.RequestUri!.AbsolutePath.EndsWith("/link", StringComparison.Ordinal)
            ? throw new HttpRequestException("Connection reset.")
            : answer;
    }
}
