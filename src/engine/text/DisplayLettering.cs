/*
 * Draws each glyph from two sprites, a back and a fill, in two passes over the text. Each Layer
 * finds its sprites by prefix and character code and remembers them, so the atlas is asked once
 * per character.
 */
namespace Brindlemoor.Engine;

/// <summary>Draws the baked lettering: all outlines and shadows first, so that none covers a neighbour's fill.</summary>
internal static class DisplayLettering
{
    private static readonly Layer Backs = new("display_back_");
    private static readonly Layer GoldFills = new("display_gold_");
    private static readonly Layer WhiteFills = new("display_white_");

    public static void Draw(in Brush brush, TextLayout text, Color tint)
    {
        // Only the opacity of the tint reaches the backs, so they keep their baked colours.
        var backTint = Color.White.Faded(tint.A).Packed();
        foreach (var glyph in text.Glyphs)
        {
            Backs.Draw(brush, text, glyph, backTint);
        }

        foreach (var glyph in text.Glyphs)
        {
            // A marked glyph takes the white fill even in the gold face, so that its colour isn't
            // mixed with gold.
            var fills = text.Face == Typeface.Gold && glyph.Marked is null ? GoldFills : WhiteFills;
            fills.Draw(brush, text, glyph, (glyph.Marked?.Faded(tint.A) ?? tint).Packed());
        }
    }

    private sealed class Layer(string prefix)
    {
        private readonly Dictionary<char, AtlasImage?> images = [];

        public void Draw(in Brush brush, TextLayout text, Glyph glyph, uint tint)
        {
            if (char.IsWhiteSpace(glyph.Character))
            {
                return;
            }

            if (!images.TryGetValue(glyph.Character, out var image))
            {
                // A missing sprite is remembered as null too.
                images[glyph.Character] = image = Atlas.Named(prefix + (int)glyph.Character);
            }

            if (image is not null)
            {
                var font = FontMetrics.Of(text.Face);
                var scale = text.FontSize / font.BakedSize;
                // BakedOrigin counts down from the sprite's top, while y here runs up. At scale
                // 0.5, origin (10, 80) and height 100 put the corner 5 left of the pen and 10
                // below it.
                var corner = glyph.Pen + (new Vector2(-font.BakedOrigin.X, font.BakedOrigin.Y - image.Size.Y) * scale);
                brush.Draw(image, Rect.Unit, Rect.Between(corner, corner + (image.Size * scale)), tint);
            }
        }
    }
}
