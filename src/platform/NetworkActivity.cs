namespace Brindlemoor.Platform;

/// <summary>Counts the web requests under way, so that a host with a fast clock can let them finish between frames.</summary>
public static class NetworkActivity
{
    private static int s_inFlight;

    public static int InFlight => Volatile.Read(ref s_inFlight);

    /// <summary>Counts one request until the result is disposed.</summary>
    public static IDisposable Begin() => new Scope();

    /// <summary>Counts a request until its task has completed, so whoever sees the count fall also sees the result.</summary>
    public static TTask Track<TTask>(TTask request) where TTask : Task
    {
        var scope = Begin();
        request.ContinueWith(_ => scope.Dispose(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return request;
    }

    private sealed class Scope : IDisposable
    {
        private int _ended;

        public Scope() => Interlocked.Increment(ref s_inFlight);

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) == 0)
            {
                Interlocked.Decrement(ref s_inFlight);
            }
        }
    }
}
