/*
 * Arrangers wait in a queue, and a set beside it keeps each from waiting twice, until Settle
 * drains both, including what the arranging itself requests.
 */
namespace Brindlemoor.Engine;

/// <summary>Collects layout work and does it once, before anything is drawn, hit or measured.</summary>
public static class Layout
{
    private const int MostSteps = 200_000;

    private static readonly Queue<IArranger> Waiting = new();
    private static readonly HashSet<IArranger> Queued = [];

    public static void Request(IArranger arranger)
    {
        if (Queued.Add(arranger))
        {
            Waiting.Enqueue(arranger);
        }
    }

    public static void Settle()
    {
        for (var steps = 0; Waiting.TryDequeue(out var arranger); steps++)
        {
            // Removed before it is arranged, so that a request made during Arrange queues it
            // again.
            Queued.Remove(arranger);
            if (steps == MostSteps)
            {
                Log.Error($"The layout of {arranger} never settles");
            }

            // Past the limit the rest is dropped unarranged, which ends the loop.
            if (steps < MostSteps && arranger is not Component { IsDestroyed: true })
            {
                arranger.Arrange();
            }
        }
    }
}
