using SkiaSharp;

namespace Brindlemoor.Content;

/// <summary>
/// The window icon, also as the files that the systems take: a PNG for a Linux desktop's menu and an ICO for the
/// Windows executable.
/// </summary>
public static class AppIcon
{
    public static void Write(string output, int side, byte[] straightRgba)
    {
        File.WriteAllBytes(Path.Combine(output, "icon.rgba"), straightRgba);

        var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, straightRgba);
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        var png = encoded.ToArray();
        File.WriteAllBytes(Path.Combine(output, "icon.png"), png);
        File.WriteAllBytes(Path.Combine(output, "icon.ico"), Ico(side, png));
    }

    // One picture stored as a PNG, which every Windows since Vista reads; it scales it down for the small sizes.
    private static byte[] Ico(int side, byte[] png)
    {
        const int HeaderBytes = 6 + 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)1);
        writer.Write((byte)(side >= 256 ? 0 : side));
        writer.Write((byte)(side >= 256 ? 0 : side));
        writer.Write((byte)0);
        writer.Write((byte)0);
        writer.Write((ushort)1);
        writer.Write((ushort)32);
        writer.Write(png.Length);
        writer.Write(HeaderBytes);
        writer.Write(png);
        writer.Flush();
        return file.ToArray();
    }
}
