namespace Brindlemoor.Engine;

/// <summary>The window, in pixels, with y up and the origin in its centre.</summary>
public static class Screen
{
    /// <summary>The height of the portrait picture in widget units.</summary>
    public const float PictureHeight = 1024;

    public static event Action? Resized;

    public static int Width { get; private set; } = 720;

    public static int Height { get; private set; } = 1080;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Asks the host to hold off the screen saver.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>The part that no notch covers, measured from the bottom left. A window has no notch.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>For thresholds that should feel the same in any window.</summary>
    public static float PixelsPerUnit => PixelsPerUnitAt(Width, Height);

    /// <summary>What <see cref="PixelsPerUnit"/> will be in a window of that size, before it has one.</summary>
    public static float PixelsPerUnitAt(int width, int height) => Math.Min(height, width * 2) / PictureHeight;

    public static void Resize(int width, int height)
    {
        if (width > 0 && height > 0 && (width, height) != (Width, Height))
        {
            (Width, Height) = (width, height);
            Resized?.Invoke();
        }
    }
}
