namespace Brindlemoor.Engine;

/// <summary>What a visual draws with: the list, and the transform, alpha and clip that its node inherits.</summary>
public readonly record struct Brush(DrawList List, Matrix3x2 ToScreen, float Alpha, Rect Clip)
{
    /// <summary>
    /// Draws a part of the image, given in fractions from its bottom left, into a local box; an opaque part is one that the
    /// caller knows to be opaque, though the whole image isn't.
    /// </summary>
    public void Draw(AtlasImage image, in Rect part, in Rect box, uint tint, bool opaquePart = false)
    {
        var kept = part.Intersection(image.Content);
        if (kept.IsEmpty)
        {
            return;
        }

        var scale = box.Size / part.Size;
        var keptBox = Rect.Between(box.Min + ((kept.Min - part.Min) * scale), box.Min + ((kept.Max - part.Min) * scale));
        Draw(image.Page, image.UvAt(kept.Min), image.UvAt(kept.Max), keptBox, tint, image.Opaque || opaquePart);
    }

    public void Draw(Texture texture, Vector2 uvFrom, Vector2 uvTo, in Rect box, uint tint, bool opaque = false)
    {
        if (box.IsEmpty || !box.Transformed(ToScreen).Overlaps(Clip))
        {
            return;
        }

        var across = new Vector2(ToScreen.M11, ToScreen.M12) * box.Width;
        var up = new Vector2(ToScreen.M21, ToScreen.M22) * box.Height;
        List.Quads.Add(new Quad(texture, Vector2.Transform(box.Min, ToScreen), across, up, uvFrom, uvTo, tint, Clip, opaque));
    }
}
