using System.Runtime.InteropServices;

namespace Brindlemoor.Content;

/// <summary>Premultiplied RGBA pixels, rows top to bottom, and how many were trimmed off their left and top.</summary>
public sealed record Raster(int Width, int Height, uint[] Pixels, int Left = 0, int Top = 0)
{
    public Span<byte> Bytes => MemoryMarshal.AsBytes(Pixels.AsSpan());

    public Span<uint> Row(int y) => Pixels.AsSpan(y * Width, Width);

    /// <summary>Cuts off transparent margins but for one pixel, which keeps the outline smooth when the sprite is turned.</summary>
    public Raster Trimmed()
    {
        int left = Width, right = -1, top = Height, bottom = -1;
        for (var y = 0; y < Height; y++)
        {
            if (Row(y).IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                (left, right) = (Math.Min(left, first), Math.Max(right, Row(y).LastIndexOfAnyExcept(0u)));
                (top, bottom) = (Math.Min(top, y), y);
            }
        }

        if (right < 0)
        {
            return new Raster(1, 1, [0]);
        }

        (left, top) = (Math.Max(left - 1, 0), Math.Max(top - 1, 0));
        var (width, height) = (Math.Min(right + 2, Width) - left, Math.Min(bottom + 2, Height) - top);
        var trimmed = new Raster(width, height, new uint[width * height], left, top);
        for (var y = 0; y < height; y++)
        {
            Row(top + y).Slice(left, width).CopyTo(trimmed.Row(y));
        }

        return trimmed;
    }

    public byte[] WithStraightAlpha()
    {
        var bytes = Bytes.ToArray();
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var alpha = bytes[i + 3];
            for (var channel = i; alpha > 0 && channel < i + 3; channel++)
            {
                bytes[channel] = (byte)Math.Min(255, bytes[channel] * 255 / alpha);
            }
        }

        return bytes;
    }
}
