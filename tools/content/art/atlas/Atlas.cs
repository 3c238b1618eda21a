using System.IO.Compression;

namespace Brindlemoor.Content;

/// <summary>All sprites, packed so that each group has pages of its own and loads only when it is shown.</summary>
public sealed class Atlas(IReadOnlyList<AtlasPage> pages)
{
    /// <summary>A sprite this big gets a page to itself: it is drawn once, and would keep its neighbours in memory.</summary>
    private const int LonerPixels = 300_000;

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
    });

    private static bool IsLoner(RasterSprite sprite) => sprite.Raster.Width * sprite.Raster.Height > LonerPixels;

    private static List<AtlasPage> PackGroup(IGrouping<string, RasterSprite> group)
    {
        List<AtlasPage> pages = [];
        foreach (var sprite in group.OrderByDescending(sprite => sprite.Raster.Height))
        {
            if (IsLoner(sprite) || !pages.Exists(page => !IsLoner(page.Placed[0].Sprite) && page.TryAdd(sprite)))
            {
                pages.Add(new AtlasPage($"{group.Key}-{pages.Count}.rgba"));
                pages[^1].TryAdd(sprite);
            }
        }

        return pages;
    }
}
