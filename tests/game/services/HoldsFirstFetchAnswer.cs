namespace Brindlemoor.Game.Tests;

/// <summary>
/// The answer to the first fetch of an object of the class is held back until the test lets it go; every other request
/// goes on through the handler given.
/// </summary>
internal sealed class HoldsFirstFetchAnswer(string className, HttpMessageHandler next) : DelegatingHandler(next)
{
    private readonly TaskCompletionSource release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool held;

    public bool HasHeld => held;

    public void Release() => release.TrySetResult();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var answer = await base.SendAsync(request, cancellation);
        if (request.Method == HttpMethod.Get && !held && request.RequestUri!.AbsolutePath.Contains($"/{className}/", StringComparison.Ordinal))
        {
            held = true;
            await release.Task.WaitAsync(cancellation);
        }

        return answer;
    }
}
