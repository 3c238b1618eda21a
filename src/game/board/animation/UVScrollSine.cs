namespace Brindlemoor.Game;

/// <summary>Sways its sprite's picture to and fro.</summary>
public sealed class UVScrollSine : Component
{
    public float m_xScrollRate;
    public float m_yScrollRate;
    public float m_xScrollAmount;
    public float m_yScrollAmount;

    /// <summary>Has no say: unlike <see cref="UVScroll"/>, this always moves the sprite on its own node.</summary>
    [Dormant]
    public Sprite? m_mat;

    private float m_xScrollAccum;
    private float m_yScrollAccum;

    protected override void Update()
    {
        if (Node.IsHeld)
        {
            return;
        }

        m_xScrollAccum += m_xScrollRate * Clock.DeltaTime;
        m_yScrollAccum += m_yScrollRate * Clock.DeltaTime;
        Node.Get<Sprite>()?.Scroll =
            new Vector2(MathF.Sin(m_xScrollAccum) * m_xScrollAmount, MathF.Sin(m_yScrollAccum) * m_yScrollAmount);
    }
}
