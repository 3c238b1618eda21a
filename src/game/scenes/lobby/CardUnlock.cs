namespace Brindlemoor.Game;

/// <summary>A table card's unlock: its lock shakes, bursts open and fades away, and the play button takes its place.</summary>
public sealed class CardUnlock : Component
{
    // Long enough for the row to bring the card to the middle first.
    private const float ArriveSeconds = 0.55f;
    private const float ShakeSeconds = 0.5f;
    private const float ShakeDegrees = 9;
    private const float ShakeTurns = 3;
    private const float OpenSeconds = 0.4f;
    private const float OpenScale = 1.4f;

    public Node m_lock = null!;
    public Panel LockFade = null!;
    public Node Barred = null!;
    public Node m_play = null!;
    public Node Burst = null!;

    private bool isShowing;

    /// <summary>Shows the card locked, then opens it; <paramref name="opened"/> runs as the lock bursts.</summary>
    public void Play(Action opened)
    {
        StopAllRoutines();
        StartRoutine(Unlock(opened));
    }

    /// <summary>Keeps the card locked, as the player last saw it, until its show can be seen.</summary>
    public void Hold()
    {
        if (!isShowing)
        {
            Lock(true);
        }
    }

    // A show cut short, as the lobby gives way to a table, leaves the card open.
    protected override void OnDisable()
    {
        if (isShowing)
        {
            Lock(false);
        }
    }

    private IEnumerator Unlock(Action opened)
    {
        Lock(true);
        isShowing = true;
        yield return Wait.RealSeconds(ArriveSeconds);

        Tween.Value(m_lock, 0, 1, ShakeSeconds, t => m_lock.Rotation = ShakeDegrees * (1 - t) * MathF.Sin(t * MathF.Tau * ShakeTurns))
            .InRealTime();
        yield return Wait.RealSeconds(ShakeSeconds);

        opened();
        Burst.SetActive(false);
        Burst.SetActive(true);
        Tween.Scale(m_lock, new Vector3(OpenScale, OpenScale, 1), OpenSeconds).Eased(Ease.OutCubic).InRealTime();
        Tween.Fade(m_lock, 0, OpenSeconds).InRealTime();
        Barred.SetActive(false);
        m_play.SetActive(true);
        m_play.LocalScale = Vector3.Zero;
        Tween.Scale(m_play, Vector3.One, OpenSeconds).Eased(Ease.OutBack).InRealTime();
        yield return Wait.RealSeconds(OpenSeconds);

        Lock(false);
    }

    // The show's tweens end as its last wait does, and one that runs on after this would write its last step over the
    // state set here: a lock left burst open and faded out, unseen until another player's lower level shows it again.
    private void Lock(bool locked)
    {
        Tween.CancelAll(m_lock);
        Tween.CancelAll(m_play);
        isShowing = false;
        m_lock.SetActive(locked);
        m_lock.Rotation = 0;
        m_lock.LocalScale = Vector3.One;
        LockFade.Alpha = 1;
        Barred.SetActive(locked);
        m_play.SetActive(!locked);
        m_play.LocalScale = Vector3.One;
    }
}
