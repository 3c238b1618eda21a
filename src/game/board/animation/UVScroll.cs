namespace Brindlemoor.Game;

/// <summary>Scrolls a sprite's picture at a constant rate.</summary>
public sealed class UVScroll : Component
{
    public float m_xScrollRate;
    public float m_yScrollRate;

    /// <summary>The sprite on its own node unless another is given.</summary>
    public Sprite? m_mat;

    protected override void Update()
    {
        if (Node.IsHeld)
        {
            return;
        }

        if ((m_mat ?? Node.Get<Sprite>()) is { } sprite)
        {
            var offset = sprite.Scroll + (new Vector2(m_xScrollRate, m_yScrollRate) * Clock.DeltaTime);
            sprite.Scroll = new Vector2(Maths.Repeat(offset.X, 1), Maths.Repeat(offset.Y, 1));
        }
    }
}
