namespace Brindlemoor.Engine;

/// <summary>Fades, and optionally clips, everything on and below its node.</summary>
public sealed class Panel : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Nothing outside the node's box is drawn or hit.</summary>
    public bool Clips { get; set; }

    internal Rect Narrow(in Rect clip, in Matrix3x2 toScreen) =>
        Clips ? clip.Intersection(Rect.Centered(Vector2.Zero, Node.Size).Transformed(toScreen)) : clip;
}
