using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

internal static partial class NativeHeap
{
    private const int MapThresholdSetting = -3;
    private const int TrimThresholdSetting = -1;
    private const int LargeBlockBytes = 512 * 1024;
    private const int SpareBytes = 5 * 1024 * 1024;

    /// <summary>Left to itself, the C library of most Linux systems keeps freed textures for reuse: a hundred megabytes here.</summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), nameof(mallopt), out _))
        {
            _ = mallopt(MapThresholdSetting, LargeBlockBytes);

            // That also stops it from adapting this one, and a driver's scratch memory would be given back after every frame.
            _ = mallopt(TrimThresholdSetting, SpareBytes);
        }
    }

    /// <summary>Hands the free pages inside the C heap back to the system, which a load's short-lived blocks leave there.</summary>
    public static void GiveBackFreePages()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), nameof(malloc_trim), out _))
        {
            _ = malloc_trim(0);
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int setting, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint keep);
}
