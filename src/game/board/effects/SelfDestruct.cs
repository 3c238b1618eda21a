/*
 * Counts m_deathTime down each frame and, at zero or below, calls the delegate and then removes
 * the node. OnReset refills the countdown from the value recorded at start, so a pooled node can
 * be used again.
 */
namespace Brindlemoor.Game;

/// <summary>Removes its node after a time: destroys it, returns it to its pool, or only hides it.</summary>
public sealed class SelfDestruct : Component, VOQNotifyReset
{
    /// <summary>Off to count real time.</summary>
    public bool m_useDeltaTime = true;

    public float m_deathTime;
    public bool m_bHideOnly;

    private float m_initialDeathTime;
    private OnDestroyDelegate? m_del;

    public delegate void OnDestroyDelegate();

    [Dormant]
    public void SetOnDestroyDelegate(OnDestroyDelegate? del) => m_del = del;

    public void OnReset() => m_deathTime = m_initialDeathTime;

    protected override void OnStart() => m_initialDeathTime = m_deathTime;

    protected override void Update()
    {
        m_deathTime -= m_useDeltaTime ? Clock.DeltaTime : Clock.RealDeltaTime;
        if (m_deathTime > 0)
        {
            return;
        }

        m_del?.Invoke();
        // Hiding needs a Visual on this very node; without one, even a hide-only component returns
        // the node to its pool or destroys it.
        if (m_bHideOnly && Node.Get<Visual>() is { } visual)
        {
            visual.Enabled = false;
        }
        else if (Node.Get<VOQGameObjectPoolMember>() is { } pooled)
        {
            pooled.PoolReturn();
        }
        else
        {
            Node.Destroy();
        }
    }
}
