using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>Settings for the software renderer that machines without a graphics card draw with.</summary>
public static partial class SoftwareRenderer
{
    private const string Options = "LP_PERF";

    /// <summary>
    /// The software renderer has a second, narrower path for simple textured quads, which it takes for nearly all of ours. For
    /// sprites drawn smaller than their pages and blended, as most of ours are, it costs a quarter more processor time a
    /// picture than its general path (docs/tuning.md), so it is turned off, unless the player has set the renderer's options
    /// themselves. The renderer reads its options once, when the first device is made, so this comes before that.
    /// </summary>
    public static void PreferGeneralPath()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), nameof(setenv), out _))
        {
            // The runtime keeps a copy of the environment for managed code; the driver reads the C library's. Not
            // overwriting leaves a setting of the player's own as it is.
            _ = setenv(Options, "no_linear", 0);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
