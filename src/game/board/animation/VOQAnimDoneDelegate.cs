namespace Brindlemoor.Game;

/// <summary>Tells its listeners each time an animation has stopped.</summary>
public sealed class VOQAnimDoneDelegate : Component
{
    /// <summary>The one on its own node unless another is given.</summary>
    public Tweener? m_anim;

    private bool m_bAnimPlaying;

    public static event Action? m_globalOnDoneDelegate;

    public event Action? m_onDoneDelegate;

    protected override void OnStart() => m_anim ??= Node.Get<Tweener>();

    protected override void LateUpdate()
    {
        var wasPlaying = m_bAnimPlaying;
        m_bAnimPlaying = m_anim is { IsRunning: true };
        if (wasPlaying && !m_bAnimPlaying)
        {
            m_onDoneDelegate?.Invoke();
            m_globalOnDoneDelegate?.Invoke();
        }
    }
}
