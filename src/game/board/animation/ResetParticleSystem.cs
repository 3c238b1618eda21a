namespace Brindlemoor.Game;

/// <summary>Starts a spray, and those below it, afresh when its effect is used again.</summary>
public sealed class ResetParticleSystem : Component, VOQNotifyReset
{
    public Particles m_ps = null!;

    public void OnReset()
    {
        foreach (var spray in m_ps.Node.GetAllInChildren<Particles>())
        {
            spray.Clear();
            spray.Play();
        }
    }
}
