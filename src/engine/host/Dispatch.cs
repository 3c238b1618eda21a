using System.Collections.Concurrent;

namespace Brindlemoor.Engine;

/// <summary>Hands work from other threads to the main thread, which does it at the start of its next frame.</summary>
public static class Dispatch
{
    private static readonly ConcurrentQueue<Action> Pending = new();
    private static int mainThread;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThread;

    public static void ClaimMainThread() => mainThread = Environment.CurrentManagedThreadId;

    /// <summary>Runs the work on the main thread: at once when already there.</summary>
    public static void Post(Action work)
    {
        if (IsMainThread)
        {
            work();
            return;
        }

        Pending.Enqueue(work);
    }

    /// <summary>Runs the work at the start of the next frame, whichever thread asks.</summary>
    public static void NextFrame(Action work) => Pending.Enqueue(work);

    internal static void Drain()
    {
        for (var left = Pending.Count; left > 0 && Pending.TryDequeue(out var work); left--)
        {
            Log.Guard(work, nameof(Dispatch));
        }
    }
}
