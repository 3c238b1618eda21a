using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>Shrinks premultiplied pictures by averaging. A pixel is spread over a long, so that all four channels add at once.</summary>
internal static class Resampler
{
    private const ulong Channels = 0x00ff00ff00ff00ff;
    private const ulong Ones = 0x0001000100010001;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelBuffer Half(PixelBuffer source)
    {
        var result = new PixelBuffer(Math.Max(source.Width / 2, 1), Math.Max(source.Height / 2, 1));
        for (var y = 0; y < result.Height; y++)
        {
            Halve(source.Row(2 * y), source.Row((2 * y) + 1), result.Row(y));
        }

        return result;
    }

    /// <summary>Half of a page's resolution, read from its file two rows at a time rather than whole.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelBuffer Half(AtlasPage source)
    {
        var result = new PixelBuffer(Math.Max(source.Width / 2, 1), Math.Max(source.Height / 2, 1));
        using var file = source.Open();
        using var rows = new PixelBuffer(source.Width, 2);
        var bytes = MemoryMarshal.AsBytes(rows.Pixels);
        for (var y = 0; y < result.Height; y++)
        {
            // A page one row high is its own second row, as a buffer's last row is beyond its end.
            if (file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length)
            {
                rows.Row(0).CopyTo(rows.Row(1));
            }

            Halve(rows.Row(0), rows.Row(1), result.Row(y));
        }

        return result;
    }

    /// <summary>Each new pixel's centre lies a quarter of the way from one old pixel to the one that it shares with its neighbour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelBuffer TwoThirds(AtlasPage source)
    {
        var result = new PixelBuffer(source.Width * 2 / 3, source.Height * 2 / 3);
        using var file = source.Open();
        using var rows = new PixelBuffer(source.Width, 3);
        for (var y = 0; y < result.Height; y++)
        {
            if (y % 2 == 0)
            {
                var bytes = MemoryMarshal.AsBytes(rows.Pixels);
                file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            }

            var target = result.Row(y);
            var near = rows.Row(Nearest(y % 2));
            var shared = rows.Row(Shared(y % 2));
            for (var x = 0; x < target.Length; x++)
            {
                var (a, b) = (Nearest(x), Shared(x));
                target[x] = Gather(((9 * Spread(near[a])) + (3 * (Spread(near[b]) + Spread(shared[a]))) + Spread(shared[b]) + (8 * Ones)) >> 4);
            }
        }

        return result;

        static int Nearest(int index) => ((index >> 1) * 3) + ((index & 1) * 2);

        static int Shared(int index) => ((index >> 1) * 3) + 1;
    }

    // Called for each row of a page: optimised from its first call, as the loops that call it are.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(Span<uint> upper, Span<uint> lower, Span<uint> target)
    {
        var beside = upper.Length > 1 ? 1 : 0;
        for (var x = 0; x < target.Length; x++)
        {
            var (left, right) = (2 * x, (2 * x) + beside);
            target[x] = Gather((Spread(upper[left]) + Spread(upper[right]) + Spread(lower[left]) + Spread(lower[right]) + (2 * Ones)) >> 2);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Spread(uint pixel) => (pixel | ((ulong)pixel << 24)) & Channels;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Gather(ulong spread) => (uint)((spread & Channels) | ((spread & Channels) >> 24));
}
