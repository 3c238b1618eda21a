using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brindlemoor.Bench;

/// <summary>
/// Watches the X display from outside the measured program for its window's first picture: the first moment at which
/// the window, mapped, shows anything but black. What the program believes it has drawn doesn't count; what the display holds does.
/// </summary>
internal static unsafe partial class ScreenWatch
{
    private const string Library = "libX11.so.6";
    private const int IsViewable = 2;
    private const int ZPixmap = 2;
    private const double GiveUpSeconds = 60;

    /// <summary>Seconds from the launch to the first picture in the window of that title, or null if the program ended first.</summary>
    public static double? FirstPicture(string title, long launched, Process program)
    {
        var display = XOpenDisplay(null);
        if (display == 0)
        {
            throw new InvalidOperationException("The benchmark watches the screen, and found no X display: run it under xvfb-run.");
        }

        // A window can go between finding it and reading it; the display's default answer to that would end this process.
        _ = XSetErrorHandler(&IgnoreError);
        try
        {
            nint window = 0;
            while (!program.HasExited && Stopwatch.GetElapsedTime(launched).TotalSeconds < GiveUpSeconds)
            {
                // The window library may make its window again as it sets up the device: one that has gone is looked for anew.
                if (window == 0)
                {
                    window = Find(display, XDefaultRootWindow(display), title);
                }
                else if (ShowsAPicture(display, window) is not { } shows)
                {
                    window = 0;
                }
                else if (shows)
                {
                    return Stopwatch.GetElapsedTime(launched).TotalSeconds;
                }

                Thread.Sleep(1);
            }

            return null;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    private static nint Find(nint display, nint parent, string title)
    {
        if (XFetchName(display, parent, out var name) != 0 && name != 0)
        {
            var found = Marshal.PtrToStringUTF8(name) == title;
            _ = XFree(name);
            if (found)
            {
                return parent;
            }
        }

        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                if (Find(display, ((nint*)children)[i], title) is var window and not 0)
                {
                    return window;
                }
            }

            return 0;
        }
        finally
        {
            if (children != 0)
            {
                _ = XFree(children);
            }
        }
    }

    /// <summary>
    /// Null when the window has gone. Reads one row and one column through the window's middle, which any picture of the game or the empty window crosses:
    /// reading the whole window as often would hold up the display that the program is drawing to.
    /// </summary>
    private static bool? ShowsAPicture(nint display, nint window)
    {
        XWindowAttributes attributes;
        if (XGetWindowAttributes(display, window, &attributes) == 0)
        {
            return null;
        }

        if (attributes.MapState != IsViewable)
        {
            return false;
        }

        var (width, height) = (attributes.Width, attributes.Height);
        return AnythingButBlack(display, window, 0, height / 2, width, 1) || AnythingButBlack(display, window, width / 2, 0, 1, height);
    }

    private static bool AnythingButBlack(nint display, nint window, int x, int y, int width, int height)
    {
        var image = (XImage*)XGetImage(display, window, x, y, (uint)width, (uint)height, ~0UL, ZPixmap);
        if (image == null)
        {
            return false;
        }

        try
        {
            if (image->BitsPerPixel != 32)
            {
                throw new InvalidOperationException($"The display holds {image->BitsPerPixel} bits a pixel; the benchmark reads 32, as a screen of depth 24 gives.");
            }

            for (var row = 0; row < image->Height; row++)
            {
                var pixels = new ReadOnlySpan<uint>(image->Data + (row * image->BytesPerLine), image->Width);
                foreach (var pixel in pixels)
                {
                    if ((pixel & 0xffffff) != 0)
                    {
                        return true;
                    }
                }
            }

            return false;
        }
        finally
        {
            _ = XFree((nint)image->Data);
            _ = XFree((nint)image);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Library)]
    private static partial int XFetchName(nint display, nint window, out nint name);

    [LibraryImport(Library)]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport(Library)]
    private static partial int XGetWindowAttributes(nint display, nint window, XWindowAttributes* attributes);

    [LibraryImport(Library)]
    private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(Library)]
    private static partial int XFree(nint data);

    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual, Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }
}
