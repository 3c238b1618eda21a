namespace Brindlemoor.Game.Tests;

/// <summary>
/// The server deletes the first object of the class that is asked of it, and its answer is held back until the test lets
/// it go, or until the game has stopped waiting for it.
/// </summary>
internal sealed class HoldsFirstDeleteAnswer(string className) : DelegatingHandler(new SocketsHttpHandler())
{
    private readonly TaskCompletionSource release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool held;

    public bool HasHeld => held;

    public void Release() => release.TrySetResult();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var answer = await base.SendAsync(request, cancellation);
        if (request.Method == HttpMethod.Delete && !held && request.RequestUri!.AbsolutePath.Contains($"/{className}/", StringComparison.Ordinal))
        {
            held = true;
            await release.Task.WaitAsync(cancellation);
        }

        return answer;
    }
}
