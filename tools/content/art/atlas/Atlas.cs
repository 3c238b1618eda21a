using System.IO.Compression;

namespace Brindlemoor.Content;

/// <summary>All sprites, packed so that each group has pages of its own and loads only when it is shown.</summary>
public sealed class Atlas(IReadOnlyList<AtlasPage> pages)
{
    /// <summary>A sprite this big gets a page to itself: it is drawn once, and would keep its neighbours in memory.</summary>
    private const int LonerPixels = 300_000;

    private const int WidthStep = 128;

    /// <summary>
    /// Groups whose sprites are shown one or a few at a time, each in places that have little else of the group: every
    /// sprite gets a page to itself, so that showing one doesn't hold the others in memory.
    /// </summary>
    private static readonly HashSet<string> ShownApart = ["pictures"];

    public static Atlas Pack(IEnumerable<RasterSprite> sprites) =>
        new([.. sprites.GroupBy(sprite => sprite.Picture.Group)
            .OrderBy(group => group.Key, StringComparer.Ordinal).SelectMany(PackGroup)]);

    public void WritePages(string folder) => Parallel.ForEach(pages, page =>
    {
        using var stream = new ZLibStream(File.Create(Path.Combine(folder, page.File)), CompressionLevel.Optimal);
        stream.Write(page.Compose().Bytes);
    });

    /// <summary>The contents of atlas.json.</summary>
    public object Describe() => new
    {
        Pages = pages.Select(page => new { page.File, page.Width, page.Height }),
        Sprites = pages
            .SelectMany((page, index) => page.Placed.Select(place => Describe(place.Sprite, index, place.X, place.Y)))
            .ToDictionary(),
    };

    private static (string Name, object Entry) Describe(RasterSprite sprite, int page, int x, int y) => (sprite.Picture.Name, new
    {
        Page = page,
        X = x,
        Y = y,
        W = sprite.Raster.Width,
        H = sprite.Raster.Height,
        sprite.Raster.Left,
        sprite.Raster.Top,
        sprite.Width,
        sprite.Height,
        sprite.Scale,
        sprite.Border,
        Opaque = IsOpaque(sprite.Raster, 0, 0, sprite.Raster.Width, sprite.Raster.Height),
        MiddleOpaque = sprite.Border is [var left, var top, var right, var bottom]
            && IsMiddleOpaque(sprite.Raster, left * sprite.Scale, top * sprite.Scale, (sprite.Width - right) * sprite.Scale, (sprite.Height - bottom) * sprite.Scale),
    });

    /// <summary>
    /// Whether a nine-slice's middle, and the pixels round it that sampling it may reach, are opaque: a plate with rounded
    /// corners isn't, but its middle is then drawn without blending. The reach covers the filter's pixel beside the cut and
    /// what shrinking a page to half or two thirds of its size mixes in.
    /// </summary>
    private static bool IsMiddleOpaque(Raster raster, float left, float top, float right, float bottom)
    {
        const int Reach = 4;
        var (fromX, toX) = (Math.Max((int)MathF.Floor(left) - Reach, 0), Math.Min((int)MathF.Ceiling(right) + Reach, raster.Width));
        var (fromY, toY) = (Math.Max((int)MathF.Floor(top) - Reach, 0), Math.Min((int)MathF.Ceiling(bottom) + Reach, raster.Height));
        return fromX < toX && fromY < toY && IsOpaque(raster, fromX, fromY, toX, toY);
    }

    /// <summary>Whether every pixel of the box, whose right and bottom edges lie outside it, is opaque.</summary>
    private static bool IsOpaque(Raster raster, int fromX, int fromY, int toX, int toY)
    {
        for (var y = fromY; y < toY; y++)
        {
            foreach (var pixel in raster.Row(y)[fromX..toX])
            {
                if (pixel >> 24 != 0xFF)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool IsLoner(RasterSprite sprite) =>
        ShownApart.Contains(sprite.Picture.Group) || sprite.Raster.Width * sprite.Raster.Height > LonerPixels;

    /// <summary>
    /// Packs the group at a few page widths and keeps the narrower one whose pages cover the fewest pixels, where that saves
    /// a tenth: the device keeps every pixel of a page, and a page as wide as it may be can leave much of itself empty below
    /// a group's tallest sprites.
    /// </summary>
    private static List<AtlasPage> PackGroup(IGrouping<string, RasterSprite> group)
    {
        var sprites = group.OrderByDescending(sprite => sprite.Raster.Height).ToList();
        var narrowest = sprites.Max(sprite => sprite.Raster.Width);
        var widest = PackGroup(group.Key, sprites, AtlasPage.MaxSize);

        // Only a group whose shared sprites fit one page at either width: each page keeps the same sprites, and so the same
        // density, which decides how it is scaled and filtered.
        if (widest.Count(page => !IsLoner(page.Placed[0].Sprite)) > 1)
        {
            return widest;
        }

        var narrower = Enumerable.Range(1, (AtlasPage.MaxSize / WidthStep) - 1)
            .Select(steps => steps * WidthStep)
            .Where(width => width >= narrowest)
            .Select(width => PackGroup(group.Key, sprites, width))
            .Where(pages => pages.Count == widest.Count)
            .MinBy(Pixels);

        // A page that is scaled as it is loaded is resampled from where its sprites lie: moving them changes the pixels of
        // every screen that shows them, a little, which a few percent of memory doesn't pay for.
        return narrower is not null && Pixels(narrower) * 10 < Pixels(widest) * 9 ? narrower : widest;

        static long Pixels(List<AtlasPage> pages) => pages.Sum(page => (long)page.Width * page.Height);
    }

    private static List<AtlasPage> PackGroup(string group, List<RasterSprite> sprites, int widest)
    {
        List<AtlasPage> pages = [];
        foreach (var sprite in sprites)
        {
            if (IsLoner(sprite) || !pages.Exists(page => !IsLoner(page.Placed[0].Sprite) && page.TryAdd(sprite)))
            {
                pages.Add(new AtlasPage($"{group}-{pages.Count}.rgba", IsLoner(sprite) ? AtlasPage.MaxSize : widest));
                pages[^1].TryAdd(sprite);
            }
        }

        return pages;
    }
}
