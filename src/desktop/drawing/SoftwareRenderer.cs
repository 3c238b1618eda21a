using System.Globalization;
using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>Settings for the software renderer that machines without a graphics card draw with.</summary>
public static partial class SoftwareRenderer
{
    private const string Options = "LP_PERF";
    private const string Threads = "LP_NUM_THREADS";

    // What one drawing thread fills of the heaviest pictures (a jackpot) in well under a frame, with the game's own
    // work and the copy to the window beside it (docs/performance.md).
    private const int PixelsPerThread = 300_000;
    private const int FewestThreads = 4;

    /// <summary>
    /// The software renderer has a second, narrower path for simple textured quads, which it takes for nearly all of ours. For
    /// sprites drawn smaller than their pages and blended, as most of ours are, it costs a quarter more processor time a
    /// picture than its general path (docs/performance.md), so it is turned off, unless the player has set the renderer's options
    /// themselves. The renderer reads its options once, when the first device is made, so this comes before that.
    /// </summary>
    public static void PreferGeneralPath() => SetUnlessSet(Options, "no_linear");

    /// <summary>
    /// The software renderer starts a drawing thread for every processor, and each thread more costs processor time for the
    /// same picture: with fifteen a round's picture took two fifths more than with four (docs/performance.md). It gets as many
    /// as a window filling the whole display needs to keep up, so that making the window larger later never makes it fall
    /// behind; the count is read once, with the options, and a player's own setting stands.
    /// </summary>
    public static void ShareDrawingFor(int displayWidth, int displayHeight) =>
        SetUnlessSet(Threads, DrawingThreads(displayWidth, displayHeight, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture));

    /// <summary>Drawing threads for a display: enough for its pixels, at least a few, and never more than the processors.</summary>
    internal static int DrawingThreads(int displayWidth, int displayHeight, int processors)
    {
        var wanted = (int)Math.Ceiling((double)Math.Max(displayWidth, 0) * Math.Max(displayHeight, 0) / PixelsPerThread);
        return Math.Max(1, Math.Min(processors, Math.Max(FewestThreads, wanted)));
    }

    private static void SetUnlessSet(string name, string value)
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), nameof(setenv), out _))
        {
            // The runtime keeps a copy of the environment for managed code; the driver reads the C library's. Not
            // overwriting leaves a setting of the player's own as it is.
            _ = setenv(name, value, 0);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
