/*
 * Brings both kinds of result down to one yes or no. A yes spawns the effect and sets
 * m_hasBeenUsed, which blocks further spawns until a no, a reset or the start clears it.
 */
namespace Brindlemoor.Game;

/// <summary>Spawns an effect once each time its condition comes true.</summary>
public class VOQ_WEXOParticleEffectBinding : VOQ_WEXOMultiBinding, VOQNotifyReset
{
    public Template? m_particleFX;

    private bool m_hasBeenUsed;

    public virtual void OnReset() => m_hasBeenUsed = false;

    protected override void OnStart()
    {
        base.OnStart();
        OnReset();
    }

    protected override void ApplyNewValue(bool newValue)
    {
        if (!newValue)
        {
            OnReset();
        }
        else if (!m_hasBeenUsed && !Node.HiddenInHierarchy && m_particleFX is not null)
        {
            m_particleFX.Spawn(Node, Node.Position).LocalScale = Vector3.One;
            // Set after a real spawn, so a yes that arrives while hidden leaves the effect
            // available.
            m_hasBeenUsed = true;
        }
    }

    protected override void ApplyNewValue(int newValueRef)
    {
        if (Invert || newValueRef != NotComparable)
        {
            // Without Invert, 5 against 5 is a yes; with it, 3 against 5 is.
            ApplyNewValue((newValueRef is Greater or Equal) ^ Invert);
        }
    }
}
