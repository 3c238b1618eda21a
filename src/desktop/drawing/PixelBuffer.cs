using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlemoor.Desktop;

/// <summary>Pixels on their way to the device. They lie outside the managed heap, which would keep their megabytes for good.</summary>
internal sealed unsafe class PixelBuffer(int width, int height) : IDisposable
{
    public const int StripPixels = 128 * 1024;

    private readonly void* memory = NativeMemory.Alloc((nuint)(width * height), sizeof(uint));

    public int Width { get; } = width;

    public int Height { get; } = height;

    public Span<uint> Pixels => new(memory, Width * Height);

    public static PixelBuffer Of(Engine.Texture texture)
    {
        var buffer = new PixelBuffer(texture.Width, texture.Height);
        texture.ReadPremultiplied(MemoryMarshal.AsBytes(buffer.Pixels));
        return buffer;
    }

    /// <summary>The row, or the last one for a number beyond it.</summary>
    public Span<uint> Row(int y) => Pixels.Slice(Math.Min(y, Height - 1) * Width, Width);

    /// <summary>Uploads a few rows at a time, because the device takes only managed arrays.</summary>
    public void CopyTo(Texture2D texture, int level, uint[] strip)
    {
        for (int y = 0, rows; y < Height; y += rows)
        {
            rows = Math.Min(strip.Length / Width, Height - y);
            Pixels.Slice(y * Width, rows * Width).CopyTo(strip);
            texture.SetData(level, new Xna.Rectangle(0, y, Width, rows), strip, 0, rows * Width);
        }
    }

    public void Dispose() => NativeMemory.Free(memory);
}
