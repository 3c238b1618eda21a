namespace Brindlemoor.Engine;

/// <summary>One named picture in the atlas.</summary>
/// <param name="Page">The texture that holds it.</param>
/// <param name="Pixels">Where it lies in the page, from the top left.</param>
/// <param name="Size">Its natural size in widget units, with the empty margins that packing trimmed off.</param>
/// <param name="Content">The part of that size that was kept, in fractions from the bottom left.</param>
/// <param name="Border">Left, top, right and bottom widths of a nine-slice; zero for a plain picture.</param>
/// <param name="Opaque">Whether every pixel that was kept is opaque, so that at full alpha it hides what lies beneath.</param>
/// <param name="MiddleOpaque">Whether a nine-slice's middle is opaque, though its corners may not be.</param>
public sealed record AtlasImage(AtlasPage Page, Rect Pixels, Vector2 Size, Rect Content, Vector4 Border, bool Opaque, bool MiddleOpaque = false)
{
    /// <summary>The texture coordinates of a point given in fractions of the natural size.</summary>
    internal Vector2 UvAt(Vector2 fraction)
    {
        var within = (fraction - Content.Min) / Content.Size;
        return new Vector2((Pixels.X + (within.X * Pixels.Width)) / Page.Width, (Pixels.Top - (within.Y * Pixels.Height)) / Page.Height);
    }
}
