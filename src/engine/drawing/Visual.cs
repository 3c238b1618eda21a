namespace Brindlemoor.Engine;

/// <summary>A component that is drawn while it is enabled.</summary>
public abstract class Visual : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Adds its light to what is behind, instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>Scales the picture alone, leaving the node's children and hit area as they are.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>What it covers, in its node's space.</summary>
    public virtual Rect LocalBounds => Rect.Centered(Vector2.Zero, Node.Size * Vector2.Abs(Scale));

    protected internal abstract void Draw(in Brush brush);

    protected uint Tint(in Brush brush) => Color.Faded(brush.Alpha).Packed(Additive);
}
