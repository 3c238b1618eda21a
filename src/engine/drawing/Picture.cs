namespace Brindlemoor.Engine;

/// <summary>A whole texture, made or downloaded at run time, stretched over its node's box.</summary>
public class Picture : Visual
{
    public Texture? Texture { get; set; }

    protected internal override void Draw(in Brush brush)
    {
        if (Texture is not null)
        {
            brush.Draw(Texture, Vector2.UnitY, Vector2.UnitX, Rect.Centered(Vector2.Zero, Node.Size), Tint(brush));
        }
    }
}
