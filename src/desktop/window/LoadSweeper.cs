namespace Brindlemoor.Desktop;

/// <summary>
/// Gives back what loading a place leaves behind, once the pictures have gone without a new page for a moment and nothing
/// is being watched. Reading pages, sheets and sounds fills the managed heap with buffers that die at once, and the
/// nursery's quick collections leave the regions that held them committed: a compacting collection then hands 5 to 6 MB
/// back to the system, and the C heap its freed pages. It takes about ten milliseconds, once a load, in a frame's rest.
/// </summary>
internal sealed class LoadSweeper(TimeSpan quietFor, Action sweep)
{
    private static readonly TimeSpan QuietFor = TimeSpan.FromSeconds(0.5);

    private int uploadsSeen;
    private TimeSpan? lastUpload;

    /// <summary>The process's own heaps, swept half a second after the last page went to the device.</summary>
    public static LoadSweeper OfThisProcess() => new(QuietFor, static () =>
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBackFreePages();
    });

    /// <summary>Called at each frame's rest, with how many pages have gone to the device in all, and whether a show is on.</summary>
    public void Rest(TimeSpan now, int uploads, bool showing)
    {
        if (uploads != uploadsSeen)
        {
            (uploadsSeen, lastUpload) = (uploads, now);
        }
        else if (lastUpload is { } last && !showing && now - last >= quietFor)
        {
            lastUpload = null;
            sweep();
        }
    }
}
