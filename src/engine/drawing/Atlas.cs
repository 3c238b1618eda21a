/*
 * Loads the art manifest once, into a table that lookups by name then share. Pages are built
 * before sprites because each sprite refers to its page by position in that list. Reading a sprite
 * also adds to its page's running density, so a page's density is complete only when loading ends.
 */
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>Every built picture, by name.</summary>
public static class Atlas
{
    private static readonly Dictionary<string, AtlasImage> Images = Load();

    public static bool Has(string name) => Images.ContainsKey(name);

    /// <summary>The picture, or null with a logged error.</summary>
    public static AtlasImage? Named(string name)
    {
        if (!Images.TryGetValue(name, out var image))
        {
            Log.Error($"Unknown sprite \"{name}\"");
        }

        return image;
    }

    private static Dictionary<string, AtlasImage> Load()
    {
        using var manifest = JsonDocument.Parse(File.ReadAllBytes(Assets.PathOf("art/atlas.json")));
        var pages = new List<AtlasPage>();
        foreach (var page in manifest.RootElement.GetProperty("pages").EnumerateArray())
        {
            var file = Assets.PathOf($"art/{page.GetProperty("file").GetString()}");
            pages.Add(new AtlasPage(file, page.GetProperty("width").GetInt32(), page.GetProperty("height").GetInt32()));
        }

        var images = new Dictionary<string, AtlasImage>();
        foreach (var sprite in manifest.RootElement.GetProperty("sprites").EnumerateObject())
        {
            // A repeated name replaces the earlier entry.
            images[sprite.Name] = ReadImage(sprite.Value, pages);
        }

        return images;
    }

    private static AtlasImage ReadImage(JsonElement entry, List<AtlasPage> pages)
    {
        var pixels = new Rect(Number("x"), Number("y"), Number("w"), Number("h"));
        var size = new Vector2(Number("width"), Number("height"));
        var full = size * Number("scale");
        // The manifest measures the top margin downwards in pixels, whereas the content box counts
        // upwards from the bottom left. With a full height of 100, a top of 10 and a kept height
        // of 60, the kept part starts at 30.
        var corner = new Vector2(Number("left"), full.Y - Number("top") - pixels.Height);
        var content = Rect.Between(corner / full, (corner + pixels.Size) / full);
        var border = entry.TryGetProperty("border", out var sides) && sides.ValueKind == JsonValueKind.Array
            ? new Vector4(sides[0].GetSingle(), sides[1].GetSingle(), sides[2].GetSingle(), sides[3].GetSingle())
            : Vector4.Zero;
        var opaque = entry.TryGetProperty("opaque", out var solid) && solid.GetBoolean();
        var middleOpaque = entry.TryGetProperty("middleOpaque", out var middle) && middle.GetBoolean();
        var page = pages[(int)Number("page")];
        // Weighted by area: 100 pixels at scale 2 and 300 at scale 1 give the page a density of
        // 500 / 400 = 1.25.
        page.Count(pixels.Width * pixels.Height, Number("scale"));
        return new AtlasImage(page, pixels, size, content, border, opaque, middleOpaque);

        float Number(string name) => entry.GetProperty(name).GetSingle();
    }
}
