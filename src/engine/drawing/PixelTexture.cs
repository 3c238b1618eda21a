/*
 * Holds texels with straight alpha, filled from an atlas sprite or a decoded image file, and hands
 * them out as premultiplied bytes. Both sources count rows from the top, so they share one fill
 * routine that flips them. Writing to a texel doesn't announce itself: call Upload after a batch
 * of writes, since the raised version is what reveals the change.
 */
using StbImageSharp;

namespace Brindlemoor.Engine;

/// <summary>A texture whose texels the game reads and writes. Row 0 is at the bottom.</summary>
public sealed class PixelTexture(int width, int height) : Texture(width, height)
{
    private const int LargestDecodedSide = 4096;

    public Texel[] Texels { get; } = new Texel[width * height];

    public ref Texel this[int x, int y] => ref Texels[(y * Width) + x];

    /// <summary>A copy of an untrimmed sprite's pixels, or null with a logged error.</summary>
    public static PixelTexture? FromSprite(string name)
    {
        if (Atlas.Named(name) is not { } image)
        {
            return null;
        }

        var page = new byte[image.Page.Width * image.Page.Height * 4];
        image.Page.ReadPremultiplied(page);
        var (left, top) = ((int)image.Pixels.X, (int)image.Pixels.Y);
        return Filled((int)image.Pixels.Width, (int)image.Pixels.Height, (x, row) =>
        {
            var pixel = page.AsSpan((((top + row) * image.Page.Width) + left + x) * 4, 4);
            // Undoes the premultiplication: a stored 64 at alpha 128 becomes 127. Fully
            // transparent pixels get a gain of 0, which avoids dividing by zero.
            var gain = pixel[3] == 0 ? 0 : 255f / pixel[3];
            return new Texel((byte)(pixel[0] * gain), (byte)(pixel[1] * gain), (byte)(pixel[2] * gain), pixel[3]);
        });
    }

    /// <summary>The picture in a PNG or JPEG file; null when the bytes aren't one, or claim an absurd size.</summary>
    public static PixelTexture? Decode(byte[] file)
    {
        try
        {
            // Checks the size given in the header first, so that an oversized picture is turned
            // away before its pixels are decoded.
            if (ImageInfo.FromStream(new MemoryStream(file)) is not { Width: <= LargestDecodedSide, Height: <= LargestDecodedSide })
            {
                return null;
            }

            var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
            return Filled(image.Width, image.Height, (x, row) =>
            {
                var pixel = image.Data.AsSpan(((row * image.Width) + x) * 4, 4);
                return new Texel(pixel[0], pixel[1], pixel[2], pixel[3]);
            });
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Malformed input ends up here as null; running out of memory still reaches the
            // caller.
            return null;
        }
    }

    /// <summary>Makes the changes to the texels visible.</summary>
    public void Upload() => Version++;

    public override void ReadPremultiplied(Span<byte> target)
    {
        var next = 0;
        // The output starts with the top row, which is the last one in the array.
        for (var y = Height - 1; y >= 0; y--)
        {
            foreach (var texel in Texels.AsSpan(y * Width, Width))
            {
                // Whole-number division rounds down: 200 at alpha 128 gives 100.
                target[next++] = (byte)(texel.R * texel.A / 255);
                target[next++] = (byte)(texel.G * texel.A / 255);
                target[next++] = (byte)(texel.B * texel.A / 255);
                target[next++] = texel.A;
            }
        }
    }

    private static PixelTexture Filled(int width, int height, Func<int, int, Texel> fromTop)
    {
        var texture = new PixelTexture(width, height);
        for (var row = 0; row < height; row++)
        {
            for (var x = 0; x < width; x++)
            {
                texture[x, height - 1 - row] = fromTop(x, row);
            }
        }

        return texture;
    }
}
