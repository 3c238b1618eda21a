using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>Pixels on their way to the device. They lie outside the managed heap, which would keep their megabytes for good.</summary>
internal sealed unsafe class PixelBuffer(int width, int height) : IDisposable
{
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

    public void Dispose() => NativeMemory.Free(memory);
}
