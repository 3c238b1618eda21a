/*
 * Turns a Picture into pixels and the measurements that go with them. Render has SvgLinker
 * complete the SVG, reads size, scale, border and trimming from its root, and uses the finished
 * text as the cache key. Draw runs only if the cache has no raster for that text. A failure other
 * than an IOException or ContentException leaves Render as a ContentException that names the
 * picture.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Brindlemoor.Content;

/// <summary>A drawn picture with its size and nine-slice border in widget units, and its pixels a unit.</summary>
public sealed record RasterSprite(Picture Picture, Raster Raster, float Width, float Height, float Scale, float[]? Border)
{
    private const float DefaultScale = 2;

    public static RasterSprite Render(Picture picture, SvgLinker linker, RasterCache cache)
    {
        try
        {
            var root = linker.Link(picture);
            // A missing viewBox gives null, which fails this pattern too. The first two numbers
            // aren't used here.
            if (FourNumbers(root, "viewBox") is not [_, _, > 0 and var width, > 0 and var height])
            {
                throw new FormatException("it needs a viewBox with a width and a height.");
            }

            var scale = (float?)root.Attribute("data-scale") ?? DefaultScale;
            var border = FourNumbers(root, "data-border");
            // A picture with a border keeps its margins. An absent data-trim gives null, which is
            // not false, and so trims.
            var trim = border == null && (bool?)root.Attribute("data-trim") != false;
            var size = new SKSizeI((int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
            if (Math.Max(size.Width, size.Height) > AtlasPage.MaxSize)
            {
                throw new FormatException($"it is over {AtlasPage.MaxSize} pixels on a side; lower its data-scale.");
            }

            // Set before the text is taken, so that they are part of the key, and because
            // FilterRegions.Tighten reads both from the root.
            root.SetAttributeValue("width", width);
            root.SetAttributeValue("height", height);
            var svg = root.ToString(SaveOptions.DisableFormatting);
            // The text was taken before Draw, which changes root by tightening its filters. Scale
            // and trimming need no place of their own in the key, as they follow from attributes
            // in the text.
            var raster = cache.GetOrDraw(svg, () => trim ? Draw(root, size, scale).Trimmed() : Draw(root, size, scale));
            return new RasterSprite(picture, raster, width, height, scale, border);
        }
        catch (Exception failure) when (failure is not (ContentException or IOException))
        {
            throw new ContentException(picture.Source, $"{picture.Name} can't be drawn: {failure.Message}");
        }
    }

    private static Raster Draw(XElement root, SKSizeI size, float scale)
    {
        FilterRegions.Tighten(root);
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(root.ToString(SaveOptions.DisableFormatting)) ?? throw new FormatException("it is not valid SVG.");
        // Four premultiplied bytes a pixel in RGBA order, the layout of Raster, so the pixels can
        // be copied across as they are.
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.DrawPicture(drawing);

        var raster = new Raster(size.Width, size.Height, new uint[size.Width * size.Height]);
        bitmap.GetPixelSpan().CopyTo(raster.Bytes);
        return raster;
    }

    private static float[]? FourNumbers(XElement root, string attribute) =>
        root.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) switch
        {
            null => null,
            { Length: 4 } numbers => Array.ConvertAll(numbers, float.Parse),
            _ => throw new FormatException($"{attribute} takes four numbers."),
        };
}
