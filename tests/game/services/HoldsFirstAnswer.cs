namespace Brindlemoor.Game.Tests;

/// <summary>
/// The answer to the first request of the method for an object of the class (a fetch, or a delete, which the server
/// carries out all the same) is held back until the test lets it go, or until the game has stopped waiting for it. Every
/// request goes on through the handler given, or straight to the server.
/// </summary>
internal sealed class HoldsFirstAnswer(HttpMethod method, string className, HttpMessageHandler? next = null)
    : DelegatingHandler(next ?? new SocketsHttpHandler())
{
    private readonly TaskCompletionSource release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool held;

    public bool HasHeld => held;

    public void Release() => release.TrySetResult();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var answer = await base.SendAsync(request, cancellation);
        if (request.Method == method && !held && request.RequestUri!.AbsolutePath.Contains($"/{className}/", StringComparison.Ordinal))
        {
            held = true;
            await release.Task.WaitAsync(cancellation);
        }

        return answer;
    }
}
