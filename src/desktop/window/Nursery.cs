namespace Brindlemoor.Desktop;

/// <summary>
/// Keeps the managed heap's nursery small by collecting it in a frame's spare time. The runtime would size the nursery by
/// the processor's cache, filling ten megabytes and more of pages in play before its first collection, and they stay with
/// the process once touched; the program's settings hold it to four megabytes, and this collects at half that, before a
/// frame's rest rather than in the middle of whichever allocation fills it. Its survivors are a few hundred kilobytes, so a
/// collection costs well under a millisecond, in time that the frame would have slept anyway.
/// </summary>
internal sealed class Nursery(long budget, Func<long> allocated, Func<int> collections, Action collect)
{
    private const long Budget = 2 << 20;

    private int seen = -1;
    private long since;

    /// <summary>The process's own nursery, collected once two megabytes have been allocated since its last collection.</summary>
    public static Nursery OfThisProcess() =>
        new(Budget, static () => GC.GetTotalAllocatedBytes(), static () => GC.CollectionCount(0), static () => GC.Collect(0, GCCollectionMode.Forced, blocking: true));

    /// <summary>Collects the youngest generation if the budget has been allocated since the last collection of any kind.</summary>
    public void CollectWhenFull()
    {
        var (now, count) = (allocated(), collections());
        if (count == seen)
        {
            if (now - since < budget)
            {
                return;
            }

            collect();
            count = collections();
        }

        // Counting starts again from here, after ours or after one that the runtime or a caller made.
        (seen, since) = (count, now);
    }
}
