/*
 * Builds a mipmap chain by averaging two by two blocks of packed four-channel pixels, each level
 * from the one before.
 */
using System.Runtime.CompilerServices;

namespace Brindlemoor.Desktop;

internal static class Mipmaps
{
    /// <summary>The picture and its ever smaller halves, down to one pixel.</summary>
    public static List<uint[]> Of(uint[] pixels, int width, int height)
    {
        List<uint[]> levels = [pixels];
        // The size is that of the last level added: 5 by 3 leads to 2 by 1, then 1 by 1.
        for (; width > 1 || height > 1; (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1)))
        {
            levels.Add(Halve(levels[^1], width, height));
        }

        return levels;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint[] Halve(uint[] source, int width, int height)
    {
        // Two channels are summed at once, each in its own half of the word.
        const uint Pair = 0x00ff00ff;
        // Adds 2 to each sum, so that the shift by 2 rounds to nearest. A sum reaches at most
        // 1022, so nothing carries out of its 16 bits.
        const uint Half = 0x00020002;
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        // Along a side of one pixel the step is 0: the same pixel counts twice, and nothing past
        // the end is read.
        var (right, below) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        var result = GC.AllocateUninitializedArray<uint>(halfWidth * halfHeight);
        for (var y = 0; y < halfHeight; y++)
        {
            for (var x = 0; x < halfWidth; x++)
            {
                var at = (2 * y * width) + (2 * x);
                var (a, b, c, d) = (source[at], source[at + right], source[at + below], source[at + below + right]);
                var even = (a & Pair) + (b & Pair) + (c & Pair) + (d & Pair) + Half;
                var odd = ((a >> 8) & Pair) + ((b >> 8) & Pair) + ((c >> 8) & Pair) + ((d >> 8) & Pair) + Half;
                result[(y * halfWidth) + x] = ((even >> 2) & Pair) | (((odd >> 2) & Pair) << 8);
            }
        }

        return result;
    }
}
