using Brindlemoor.Desktop;

namespace Brindlemoor.Engine.Tests;

public class SoftwareRendererTests
{
    /// <summary>Enough threads for the display's pixels, never fewer than four, never more than the processors.</summary>
    [Theory]
    [InlineData(1920, 1080, 15, 7)]
    [InlineData(2000, 1200, 15, 8)]
    [InlineData(1280, 800, 15, 4)]
    [InlineData(2560, 1440, 15, 13)]
    [InlineData(3840, 2160, 15, 15)]
    [InlineData(3840, 2160, 32, 28)]
    [InlineData(1920, 1080, 2, 2)]
    [InlineData(0, 0, 8, 4)]
    [InlineData(1920, 1080, 0, 1)]
    public void DrawsWithThreadsForTheWholeDisplay(int width, int height, int processors, int threads) =>
        Assert.Equal(threads, SoftwareRenderer.DrawingThreads(width, height, processors));
}
