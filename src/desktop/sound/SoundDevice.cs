using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Brindlemoor.Desktop;

/// <summary>Opens MonoGame's sound device, with the two settings of the libraries beneath it that it doesn't pass on.</summary>
internal static unsafe class SoundDevice
{
    private const int OutputLimiter = 0x199A;

    // The names that MonoGame's own copies have on each system, so that this finds the very library that it opened.
    private static string MixerFileName =>
        OperatingSystem.IsWindows() ? "openal.dll" : OperatingSystem.IsMacOS() ? "libopenal.dylib" : "libopenal.so";

    public static bool TryOpen()
    {
        HushAlsa();
        try
        {
            SoundEffect.Initialize();
        }
        catch (NoAudioHardwareException)
        {
            return false;
        }

        SwitchOnLimiter();
        return true;
    }

    /// <summary>ALSA would print eight lines about a missing sound card.</summary>
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    /// <summary>OpenAL leaves its limiter off on a device that takes floats, as most do, and a big cascade would clip.</summary>
    private static void SwitchOnLimiter()
    {
        if (!NativeLibrary.TryLoad(MixerFileName, typeof(SoundEffect).Assembly, null, out var mixer))
        {
            Log.Warning($"{MixerFileName} wasn't found beside the game, so its limiter is off; loud moments may distort.");
            return;
        }

        var currentContext = (delegate* unmanaged[Cdecl]<nint>)NativeLibrary.GetExport(mixer, "alcGetCurrentContext");
        var deviceOf = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(mixer, "alcGetContextsDevice");
        var extension = (delegate* unmanaged[Cdecl]<nint, byte*, nint>)NativeLibrary.GetExport(mixer, "alcGetProcAddress");
        var device = deviceOf(currentContext());
        fixed (byte* name = "alcResetDeviceSOFT"u8)
        {
            var reset = (delegate* unmanaged[Cdecl]<nint, int*, byte>)extension(device, name);
            var settings = stackalloc int[] { OutputLimiter, 1, 0 };
            if (reset is null || reset(device, settings) == 0)
            {
                Log.Warning("The sound device has no limiter; loud moments may distort.");
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }
}
