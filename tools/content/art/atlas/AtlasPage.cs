namespace Brindlemoor.Content;

/// <summary>One texture of a group, filled from the top along a skyline no wider than the width given.</summary>
public sealed class AtlasPage(string file, int widest = AtlasPage.MaxSize)
{
    /// <summary>The longest side of a sprite, and the greatest width of a page.</summary>
    public const int MaxSize = 2048;

    private const int MaxHeight = 4096;

    /// <summary>Both the margin around a sprite and the grid it sits on: two mipmap levels stay free of the neighbours.</summary>
    private const int Padding = 4;

    /// <summary>In grid cells. Margins may hang over the page's edges, where the sampler's clamping does their work.</summary>
    private readonly int[] skyline = new int[(widest / Padding) + 2];
    private readonly List<(RasterSprite Sprite, int X, int Y)> placed = [];

    public string File { get; } = file;

    public IReadOnlyList<(RasterSprite Sprite, int X, int Y)> Placed => placed;

    public int Width => Extent(placed.Max(place => place.X + place.Sprite.Raster.Width), widest);

    public int Height => Extent(placed.Max(place => place.Y + place.Sprite.Raster.Height), MaxHeight);

    public bool TryAdd(RasterSprite sprite)
    {
        var (width, height) = (Cells(sprite.Raster.Width) + 2, Cells(sprite.Raster.Height) + 2);
        if (width > skyline.Length)
        {
            return false;
        }

        var (x, y) = (0, int.MaxValue);
        for (var left = 0; left + width <= skyline.Length; left++)
        {
            var top = Highest(skyline.AsSpan(left, width));
            if (top < y)
            {
                (x, y) = (left, top);
            }
        }

        if (y + height > MaxHeight / Padding + 2)
        {
            return false;
        }

        Array.Fill(skyline, y + height, x, width);
        placed.Add((sprite, x * Padding, y * Padding));
        return true;
    }

    /// <summary>Copies the sprites in, repeating their edge pixels through the margin so that stretched slices show no seams.</summary>
    public Raster Compose()
    {
        var page = new Raster(Width, Height, new uint[Width * Height]);
        foreach (var (sprite, left, top) in placed)
        {
            var raster = sprite.Raster;
            var (from, to) = (Math.Max(left - Padding, 0), Extent(left + raster.Width, Width));
            for (var y = Math.Max(top - Padding, 0); y < Extent(top + raster.Height, MaxHeight); y++)
            {
                var source = raster.Row(Math.Clamp(y - top, 0, raster.Height - 1));
                var target = page.Row(y);
                target[from..left].Fill(source[0]);
                source.CopyTo(target[left..]);
                target[(left + raster.Width)..to].Fill(source[^1]);
            }
        }

        return page;
    }

    private static int Highest(ReadOnlySpan<int> cells)
    {
        var highest = 0;
        foreach (var cell in cells)
        {
            highest = Math.Max(highest, cell);
        }

        return highest;
    }

    private static int Cells(int pixels) => (pixels + Padding - 1) / Padding;

    private static int Extent(int edge, int limit) => Math.Min((Cells(edge) + 1) * Padding, limit);
}
