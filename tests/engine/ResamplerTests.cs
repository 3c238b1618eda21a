using System.IO.Compression;
using System.Runtime.InteropServices;
using Brindlemoor.Desktop;

namespace Brindlemoor.Engine.Tests;

public sealed class ResamplerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindlemoor-resampler-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A page halved as it streams from its file comes out as the whole page halved in memory, odd edges and all.</summary>
    [Theory]
    [InlineData(6, 4)]
    [InlineData(5, 3)]
    [InlineData(3, 1)]
    [InlineData(1, 5)]
    public void HalvesAPageFromItsFileAsItWouldInMemory(int width, int height)
    {
        var page = PageOf(width, height);
        using var whole = PixelBuffer.Of(page);
        using var expected = Resampler.Half(whole);
        using var streamed = Resampler.Half(page);

        Assert.Equal((expected.Width, expected.Height), (streamed.Width, streamed.Height));
        Assert.Equal(expected.Pixels.ToArray(), streamed.Pixels.ToArray());
    }

    [Fact]
    public void AveragesEachChannelApartRoundingHalvesUp()
    {
        using var source = new PixelBuffer(2, 2);
        (source.Pixels[0], source.Pixels[1], source.Pixels[2], source.Pixels[3]) = (0x03FF0101, 0x03FF0001, 0x03FF0000, 0x02FF0000);

        using var half = Resampler.Half(source);

        Assert.Equal(0x03FF0001u, half.Pixels[0]);
    }

    private AtlasPage PageOf(int width, int height)
    {
        var pixels = new uint[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Every channel differs from its neighbours', so a row or column read from the wrong place shows.
            pixels[i] = (uint)((i * 0x9E3779B1) ^ (i << 7));
        }

        var file = Path.Combine(folder, $"page-{width}x{height}.rgba");
        using (var stream = new ZLibStream(File.Create(file), CompressionLevel.Fastest))
        {
            stream.Write(MemoryMarshal.AsBytes(pixels.AsSpan()));
        }

        return new AtlasPage(file, width, height);
    }
}
