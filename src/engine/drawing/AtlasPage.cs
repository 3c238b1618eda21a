using System.IO.Compression;

namespace Brindlemoor.Engine;

/// <summary>A page of packed sprites, read from its file only when someone needs the pixels.</summary>
public sealed class AtlasPage(string file, int width, int height) : Texture(width, height)
{
    private float pixels;
    private float weightedScale;

    /// <summary>Pixels to a widget unit, averaged over its pixels.</summary>
    public float Density => weightedScale / pixels;

    /// <summary>The same bytes as <see cref="ReadPremultiplied"/> gives, for a reader that needs only a few rows at a time.</summary>
    public Stream Open() => new ZLibStream(File.OpenRead(file), CompressionMode.Decompress);

    public override void ReadPremultiplied(Span<byte> target)
    {
        using var rows = Open();
        rows.ReadExactly(target[..(Width * Height * 4)]);
    }

    internal void Count(float spritePixels, float scale) =>
        (pixels, weightedScale) = (pixels + spritePixels, weightedScale + (spritePixels * scale));
}
