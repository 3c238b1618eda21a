namespace Brindlemoor.Game;

/// <summary>Sways its sprite's picture to and fro.</summary>
public sealed class UVScrollSine : Component
{
    public float m_xScrollRate;
    public float m_yScrollRate;
    public float m_xScrollAmount;
    public float m_yScrollAmount;

    private float m_xScrollAccum;
    private float m_yScrollAccum;

    protected override void Update()
    {
        m_xScrollAccum += m_xScrollRate * Clock.DeltaTime;
        m_yScrollAccum += m_yScrollRate * Clock.DeltaTime;
        Node.Get<Sprite>()?.Scroll =
            new Vector2(MathF.Sin(m_xScrollAccum) * m_xScrollAmount, MathF.Sin(m_yScrollAccum) * m_yScrollAmount);
    }
}
