namespace Brindlemoor.Server.Tests;

/// <summary>A connection that a test can cut before or after the server has acted, or hold an answer on.</summary>
public sealed class UnreliableNetwork() : DelegatingHandler(new SocketsHttpHandler())
{
    public bool LosesRequests { get; set; }

    public bool LosesAnswers { get; set; }

    public Func<CancellationToken, Task>? BeforeAnswer { get; set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var answer = LosesRequests ? throw new HttpRequestException("No route.") : await base.SendAsync(request, cancellation);
        await (BeforeAnswer?.Invoke(cancellation) ?? Task.CompletedTask);
        return LosesAnswers ? throw new HttpRequestException("Connection reset.") : answer;
    }
}
