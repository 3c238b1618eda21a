using Avalonia.Platform;
using SkiaSharp;

namespace Brindlemoor.Content;

/// <summary>One weight of the game's typeface: its file, its measures and its outlines.</summary>
public sealed class Typeface
{
    public static readonly Typeface Body = new("Inter-SemiBold.ttf");
    public static readonly Typeface Bold = new("Inter-Bold.ttf");

    /// <summary>Latin, Greek and Cyrillic; general punctuation; currency signs.</summary>
    private static readonly (int First, int Last)[] MeasuredRanges = [(0x20, 0x52F), (0x2000, 0x206F), (0x20A0, 0x20CF)];

    /// <summary>Large enough that hinting and rounding play no part.</summary>
    private const float Em = 2048;

    private readonly SKFont font;
    private readonly Lock fontLock = new();

    private Typeface(string name)
    {
        using var asset = new StandardAssetLoader().Open(new Uri($"avares://Avalonia.Fonts.Inter/Assets/{name}"));
        using var copy = new MemoryStream();
        asset.CopyTo(copy);
        File = copy.ToArray();
        font = new SKFont(SKTypeface.FromData(SKData.CreateCopy(File)), Em) { Hinting = SKFontHinting.None, LinearMetrics = true };
        CapHeight = font.Metrics.CapHeight / Em;
    }

    public byte[] File { get; }

    /// <summary>As a fraction of the font size.</summary>
    public float CapHeight { get; }

    /// <summary>As a fraction of the font size.</summary>
    public float Advance(char letter)
    {
        lock (fontLock)
        {
            return font.MeasureText([letter]) / Em;
        }
    }

    public float Measure(string text, float size, float spacing = 0) => text.Sum(letter => Advance(letter) * size + spacing) - spacing;

    /// <summary>SVG path data of a line of text whose baseline starts at (x, y).</summary>
    public string Outline(string text, float size, float x, float y, float spacing = 0)
    {
        var data = "";
        foreach (var letter in text)
        {
            lock (fontLock)
            {
                using var glyph = font.GetGlyphPath(font.GetGlyph(letter));
                var placed = SKMatrix.CreateScaleTranslation(size / Em, size / Em, x, y);
                glyph.Transform(in placed);
                data += glyph.ToSvgPathData();
            }

            x += Advance(letter) * size + spacing;
        }

        return data;
    }

    /// <summary>This face's entry in fonts.json, by which text is laid out without a window.</summary>
    public object Describe() => new
    {
        CapHeight,
        Ascent = -font.Metrics.Ascent / Em,
        Descent = font.Metrics.Descent / Em,
        Advances = MeasuredRanges
            .SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            .Where(font.ContainsGlyph)
            .ToDictionary(code => code, code => MathF.Round(Advance((char)code), 5)),
    };
}
