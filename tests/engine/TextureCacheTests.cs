using Brindlemoor.Desktop;

namespace Brindlemoor.Engine.Tests;

public sealed class TextureCacheTests
{
    /// <summary>
    /// A smaller window takes a shrunk copy where that still gives nearly a texel a pixel; a large one takes every page
    /// whole, since there a shrunk copy looks softer than the lettering beside it.
    /// </summary>
    [Theory]
    [InlineData(2.33f, 1080, 0.5f)]
    [InlineData(1.5f, 1080, 2f / 3)]
    [InlineData(1.2f, 1080, 1f)]
    [InlineData(2.33f, 1200, 0.5f)]
    [InlineData(2.33f, 1280, 1f)]
    [InlineData(2.5f, 1440, 1f)]
    [InlineData(3f, 1440, 1f)]
    [InlineData(3f, 2160, 1f)]
    public void CopiesAPageWholeOnlyWhereAShrunkCopyWouldShow(float density, int windowHeight, float expected) =>
        Assert.Equal(expected, TextureCache.CopyScale(density, Screen.PixelsPerUnitAt(windowHeight * 16 / 9, windowHeight)));
}
