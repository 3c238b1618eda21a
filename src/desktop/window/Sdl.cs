using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>The few calls into MonoGame's own copy of SDL that it doesn't pass on.</summary>
internal static unsafe partial class Sdl
{
    private const string Library = "SDL2";
    private const uint VideoSystem = 0x20;
    private const int IconSide = 128;
    private const uint MinimisedWindow = 0x40;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, paths) =>
        name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <summary>Without a display SDL falls back on a driver that draws to nowhere, and the game would run unseen.</summary>
    public static void RequireDisplay()
    {
        // The click that focuses the window counts as a click.
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // A Linux desktop finds the window's menu entry, and so its icon, by this name rather than the program's.
        // SDL reads it from the environment, which the runtime's own copy of it doesn't reach; a player's setting wins.
        _ = SDL_setenv("SDL_VIDEO_X11_WMCLASS", "brindlemoor", 0);
        _ = SDL_setenv("SDL_VIDEO_WAYLAND_WMCLASS", "brindlemoor", 0);
        if (SDL_Init(VideoSystem) != 0 || Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is null or "offscreen" or "dummy")
        {
            throw new StartupException("Brindlemoor can't open its window: there is no display.");
        }
    }

    public static void Decorate(nint window, byte[] icon)
    {
        SDL_SetWindowMinimumSize(window, 280, 420);
        fixed (byte* pixels = icon)
        {
            var surface = SDL_CreateRGBSurfaceFrom(pixels, IconSide, IconSide, 32, IconSide * 4, 0xff, 0xff00, 0xff0000, 0xff000000);
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
    }

    public static string ReadClipboard()
    {
        var text = SDL_GetClipboardText();
        var copy = Marshal.PtrToStringUTF8(text) ?? "";
        SDL_free(text);
        return copy;
    }

    public static void WriteClipboard(string text) => _ = SDL_SetClipboardText(text);

    /// <summary>The largest of the displays, which the window may be moved to and made to fill; empty when none answers.</summary>
    public static (int Width, int Height) LargestDisplay()
    {
        var largest = (Width: 0, Height: 0);
        var bounds = stackalloc int[4];
        for (var display = 0; display < SDL_GetNumVideoDisplays(); display++)
        {
            if (SDL_GetDisplayBounds(display, bounds) == 0 && (long)bounds[2] * bounds[3] > (long)largest.Width * largest.Height)
            {
                largest = (bounds[2], bounds[3]);
            }
        }

        return largest;
    }

    /// <summary>Sleeps until an event arrives or the time is up, leaving the event for the loop; true when one came.</summary>
    public static bool WaitForEvent(TimeSpan longest) =>
        SDL_WaitEventTimeout(null, (int)Math.Clamp(Math.Ceiling(longest.TotalMilliseconds), 1, int.MaxValue)) == 1;

    /// <summary>Ends a rest in <see cref="WaitForEvent"/> from any thread, with an event that nothing else reads.</summary>
    public static void Wake()
    {
        var wake = new SdlEvent { Kind = SdlEvent.EventKind.User };
        _ = SDL_PushEvent(&wake);
    }

    /// <summary>Shows the window above the others, out of the dock if it was minimised; one that fills the screen stays so.</summary>
    public static void BringForward(nint window)
    {
        if ((SDL_GetWindowFlags(window) & MinimisedWindow) != 0)
        {
            SDL_RestoreWindow(window);
        }

        SDL_RaiseWindow(window);
    }

    /// <summary>Takes the events that no loop collects, as in a benchmark's single frames, after their watchers have seen them.</summary>
    public static void DropEvents()
    {
        SDL_PumpEvents();
        SDL_FlushEvents(0, uint.MaxValue);
    }

    [LibraryImport(Library)]
    public static partial void SDL_EnableScreenSaver();

    [LibraryImport(Library)]
    private static partial int SDL_WaitEventTimeout(SdlEvent* happened, int milliseconds);

    [LibraryImport(Library)]
    private static partial void SDL_PumpEvents();

    [LibraryImport(Library)]
    private static partial int SDL_PushEvent(SdlEvent* happened);

    [LibraryImport(Library)]
    private static partial uint SDL_GetWindowFlags(nint window);

    [LibraryImport(Library)]
    private static partial void SDL_RestoreWindow(nint window);

    [LibraryImport(Library)]
    private static partial void SDL_RaiseWindow(nint window);

    [LibraryImport(Library)]
    private static partial void SDL_FlushEvents(uint first, uint last);

    [LibraryImport(Library)]
    public static partial void SDL_ShowWindow(nint window);

    [LibraryImport(Library)]
    public static partial void SDL_DisableScreenSaver();

    [LibraryImport(Library)]
    public static partial void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint userData);

    [LibraryImport(Library)]
    public static partial void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint userData);

    [LibraryImport(Library)]
    private static partial int SDL_Init(uint systems);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetHint(string name, string value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_setenv(string name, string value, int overwrite);

    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    [LibraryImport(Library)]
    private static partial int SDL_GetNumVideoDisplays();

    // The rectangle's x, y, width and height.
    [LibraryImport(Library)]
    private static partial int SDL_GetDisplayBounds(int display, int* bounds);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library)]
    private static partial nint SDL_CreateRGBSurfaceFrom(
        byte* pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library)]
    private static partial void SDL_FreeSurface(nint surface);

    [LibraryImport(Library)]
    private static partial nint SDL_GetClipboardText();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library)]
    private static partial void SDL_free(nint memory);
}
