/*
 * Checks that AppIcon.Write stores the same straight-alpha pixels raw, as a PNG and as an ICO. The
 * one test paints a small picture, writes it to a temporary folder and compares each of the three
 * files byte for byte with what went in.
 */
using SkiaSharp;

namespace Brindlemoor.Content.Tests;

public sealed class AppIconTests : IDisposable
{
    private const int Side = 16;

    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheMenuAndExecutableIconsHoldTheWindowIconsPixelsUnchanged()
    {
        // Straight alpha, with a half-transparent corner that premultiplying on the way would darken.
        var pixels = new byte[Side * Side * 4];
        // Red climbs by 4 a pixel and wraps after 64, while blue falls by 1, so pixels 1 and 65
        // share a red of 4 but differ in blue (254 and 190).
        for (var i = 0; i < pixels.Length; i += 4)
        {
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)i, 200, (byte)(255 - i / 4), 255);
        }

        (pixels[0], pixels[1], pixels[2], pixels[3]) = (240, 20, 60, 128);
        AppIcon.Write(folder, Side, pixels);

        Assert.Equal(pixels, File.ReadAllBytes(Path.Combine(folder, "icon.rgba")));
        foreach (var file in new[] { "icon.png", "icon.ico" })
        {
            using var codec = SKCodec.Create(Path.Combine(folder, file));
            Assert.NotNull(codec);
            var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, out var decoded));
            Assert.Equal(pixels, decoded);
        }
    }
}
