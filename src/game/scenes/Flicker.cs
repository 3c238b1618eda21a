namespace Brindlemoor.Game;

/// <summary>A flash that shows for a moment every few seconds, at its own irregular times: the storm in the bars.</summary>
public sealed class Flicker : Component
{
    private const float Shown = 0.12f;
    private const float ShortestGap = 3;
    private const float LongestGap = 7;

    public int m_seed;

    private Sprite m_sprite = null!;
    private float m_wait;
    private float m_lit;

    protected override void OnStart()
    {
        m_sprite = Node.Get<Sprite>()!;
        m_wait = ShortestGap + (Math.Abs(m_seed) * 1.7f);
        m_sprite.Alpha = 0;
    }

    protected override void Update()
    {
        var seconds = Clock.RealDeltaTime;
        if (m_lit > 0)
        {
            m_lit -= seconds;
            m_sprite.Alpha = Maths.Clamp01(m_lit / Shown);
            return;
        }

        m_wait -= seconds;
        if (m_wait <= 0 && !Node.IsHeld)
        {
            m_lit = Shown;
            m_wait = float.Lerp(ShortestGap, LongestGap, Chance.Cosmetic.NextSingle());
        }
    }
}
