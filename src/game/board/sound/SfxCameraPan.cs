namespace Brindlemoor.Game;

/// <summary>Pans its node's sound by where the node is in the window.</summary>
public sealed class SfxCameraPan : Component
{
    public bool m_bMoves;
    public float m_panFactor = 1;

    protected override void OnStart() => Update();

    protected override void Update()
    {
        var source = Node.Get<AudioSource>();
        var across = VOQUITools.WorldToScreenCenteredNormalized(Node.Position).X;
        source?.Pan = Math.Clamp(across * m_panFactor, -1, 1);
        Enabled = m_bMoves && source is not null;
    }
}
