namespace Brindlemoor.Engine;

/// <summary>A character, where its pen stands on the baseline, and the colour that a mark gave it, if any.</summary>
public record struct Glyph(char Character, Vector2 Pen, Color? Marked);
