namespace Brindlemoor.Platform;

/// <summary>Counts the web requests under way, so that a host with a fast clock can let them finish between frames.</summary>
public static class NetworkActivity
{
    private static int inFlight;

    public static int InFlight => Volatile.Read(ref inFlight);

    /// <summary>Counts a request until its task has completed, so whoever sees the count fall also sees the result.</summary>
    public static TTask Track<TTask>(TTask request)
        where TTask : Task
    {
        Interlocked.Increment(ref inFlight);
        request.ContinueWith(
            static _ => Interlocked.Decrement(ref inFlight),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return request;
    }
}
