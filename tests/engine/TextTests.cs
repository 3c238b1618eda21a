/*
 * Checks how a label lays out its text, by reading the glyphs and bounds it produces for a given
 * box and for text with colour marks in it.
 */
namespace Brindlemoor.Engine.Tests;

public class TextTests
{
    [Theory]
    [InlineData("9,999,999,999 coins for you", false, 1)]
    [InlineData("one two three four", true, 2)]
    [InlineData("Unbreakablewordthatgoesonandonandonandon", true, 2)]
    public void TextWrapsOrShrinksIntoItsBox(string text, bool wraps, int leastLines) => HeadlessGame.Bare(_ =>
    {
        var label = new Node("Text") { Size = new Vector2(120, 70) }.Add(new Label { Text = text, FontSize = 30, Wraps = wraps });
        Assert.InRange(label.LocalBounds.Width, 1, 120.2);
        Assert.InRange(label.LocalBounds.Height, 1, 70.2);
        // Glyphs on one line share a pen height, so the distinct heights count the lines. A single
        // overlong word must break too.
        Assert.True(label.Lines.Glyphs.ToArray().Where(glyph => glyph.Character != ' ').DistinctBy(glyph => glyph.Pen.Y).Count() >= leastLines);
    });

    [Fact]
    public void ColourMarksColourTheTextUnlessItIsLiteral() => HeadlessGame.Bare(_ =>
    {
        var label = new Node("Text").Add(new Label { Text = "a[ff0000]b[-][x]" });
        // [ff0000] and [-] are taken as marks and vanish, while [x] is no mark and is drawn as it
        // stands.
        Assert.Equal("ab[x]", string.Concat(label.Lines.Glyphs.ToArray().Select(glyph => glyph.Character)));
        Assert.Equal([null, new Color(1, 0, 0), null], label.Lines.Glyphs[..3].ToArray().Select(glyph => glyph.Marked));
        label.ObeysMarks = false;
        Assert.Equal(label.Text.Length, label.Lines.Glyphs.Length);
    });
}
