using Microsoft.Xna.Framework.Graphics;

namespace Brindlemoor.Desktop;

/// <summary>Turns text runs into glyph quads, at the places that the engine laid out.</summary>
internal sealed class TextPainter(GraphicsDevice device) : IDisposable
{
    private const int OutlineCopies = 8;
    private const float OutlineShare = 0.085f;

    // Small glyphs are rasterised larger than they are shown, which lets them sit between pixels without blurring.
    private const float OversampledBelow = 40;
    private const float Oversampling = 1.8f;

    // Few sizes, so that a label that swells doesn't fill the glyph atlas.
    private const float SizesAnOctave = 4;
    private const float SmallestSize = 12;
    private const float LargestSize = 192;

    private readonly GlyphCache body = new(device, "art/body.ttf", Typeface.Body);
    private readonly GlyphCache bold = new(device, "art/bold.ttf", Typeface.Bold);

    /// <summary>Grows whenever a glyph atlas changes.</summary>
    public int GlyphsDrawn => body.Drawn + bold.Drawn;

    public void Add(in TextRun run, Batcher batcher)
    {
        var fontSize = run.Text.FontSize;
        var shown = fontSize * new Vector2(run.ToScreen.M21, run.ToScreen.M22).Length();
        var wanted = Math.Clamp(Math.Max(shown, Math.Min(shown, OversampledBelow) * Oversampling), SmallestSize, LargestSize);
        var size = (int)MathF.Round(MathF.Pow(2, MathF.Round(MathF.Log2(wanted) * SizesAnOctave) / SizesAnOctave));
        for (var i = 0; i < OutlineCopies && run.Outline.A > 0; i++)
        {
            AddGlyphs(run, batcher, size, Maths.Direction(i * 360f / OutlineCopies) * (fontSize * OutlineShare), run.Outline);
        }

        AddGlyphs(run, batcher, size, Vector2.Zero, null);
    }

    public void Dispose()
    {
        body.Dispose();
        bold.Dispose();
    }

    private void AddGlyphs(in TextRun run, Batcher batcher, int size, Vector2 shift, Color? color)
    {
        var cache = run.Text.Face == Typeface.Bold ? bold : body;
        foreach (var glyph in run.Text.Glyphs)
        {
            if (cache.Get(glyph.Character, size) is not { } shape)
            {
                continue;
            }

            var corner = Vector2.Transform(glyph.Pen + shift + (shape.Box.Min * run.Text.FontSize), run.ToScreen);
            var across = Vector2.TransformNormal(new Vector2(shape.Box.Width * run.Text.FontSize, 0), run.ToScreen);
            var up = Vector2.TransformNormal(new Vector2(0, shape.Box.Height * run.Text.FontSize), run.ToScreen);
            var tint = (color ?? glyph.Marked?.Faded(run.Tint.A) ?? run.Tint).Packed();
            batcher.Add(shape.Texture, new Quad(null!, corner, across, up, shape.UvFrom, shape.UvTo, tint, run.Clip));
        }
    }
}
