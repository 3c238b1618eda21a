namespace Brindlemoor.Game;

/// <summary>Removes a particle effect when its last particle has died.</summary>
public sealed class Lifespan : Component
{
    protected override void OnStart() => Node.Add(new SelfDestruct { m_deathTime = ParticleTimes.LongestBelow(Node) });
}
