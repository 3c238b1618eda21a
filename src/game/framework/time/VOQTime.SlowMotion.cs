namespace Brindlemoor.Game;

// Routines that bend the time scale gradually. A rate is the change of scale in a second of real time.
public static partial class VOQTime
{
    private const float FixedStep = 0.02f;
    private const float LeastDivisor = 0.02f;
    private const float ResumeScale = 0.1f;

    private static bool m_bSlowMoInAction;
    private static double m_slowMoRTStart;
    private static bool m_bQueueHaltSlowMo;
    private static float m_slowMoOldScale;
    private static float m_oldFixedDeltaTime;

    /// <summary>Slows down to a scale, then recovers. A second call only prolongs the one that is running.</summary>
    [TestsOnly]
    public static IEnumerator SlowMo(float timeScale, float timeScaleRate, float duration, bool bIgnorePause = false)
    {
        m_slowMoRTStart = Clock.RealTime;
        if (m_bSlowMoInAction)
        {
            while (m_bSlowMoInAction)
            {
                yield return null;
            }

            yield break;
        }

        // A halt that was asked for while nothing ran is not meant for this one.
        (m_bSlowMoInAction, m_bQueueHaltSlowMo) = (true, false);
        while (IsPaused())
        {
            yield return null;
        }

        (m_slowMoOldScale, m_oldFixedDeltaTime) = (Clock.TimeScale, Clock.FixedStep);
        while (m_bSlowMoInAction && !m_bQueueHaltSlowMo)
        {
            if (bIgnorePause || !IsPaused())
            {
                StepSlowMo(timeScale, timeScaleRate, Clock.RealTime - m_slowMoRTStart < duration);
            }

            if (m_bSlowMoInAction)
            {
                yield return null;
            }
        }

        m_bSlowMoInAction = m_bQueueHaltSlowMo = false;
    }

    /// <summary>Ends the slow motion at its next step, leaving the scale where it is.</summary>
    public static void StopSlowMo() => m_bQueueHaltSlowMo = true;

    public static void ResumeFromSlowMo()
    {
        if (m_bSlowMoInAction)
        {
            m_bSlowMoInAction = false;
            (Clock.TimeScale, Clock.FixedStep) = (m_slowMoOldScale, m_oldFixedDeltaTime);
        }
    }

    /// <summary>Slows to a stop and takes a pause hold, whose release returns to the speed from before.</summary>
    [TestsOnly]
    public static IEnumerator SlowToPause(float timeScaleRate, Action? onComplete)
    {
        var scaleBefore = m_bSlowMoInAction ? m_slowMoOldScale : Clock.TimeScale;
        while (Clock.TimeScale > 0)
        {
            while (IsPaused())
            {
                yield return null;
            }

            StopSlowMo();
            var step = ScaleStep(timeScaleRate);
            SetScale(step > 0 ? Math.Max(0, Clock.TimeScale - step) : 0);
            yield return null;
        }

        Pause();
        m_cachedTimeScale = scaleBefore;
        onComplete?.Invoke();
    }

    /// <summary>Speeds up from a stop and then releases one pause hold.</summary>
    [TestsOnly]
    public static IEnumerator AccelToResume(float timeScaleRate, Action? onComplete)
    {
        Clock.TimeScale = ResumeScale;
        while (Clock.TimeScale < m_cachedTimeScale)
        {
            while (m_pauseCount > 1)
            {
                yield return null;
            }

            StopSlowMo();
            SetScale(Math.Min(m_cachedTimeScale, Clock.TimeScale + ScaleStep(timeScaleRate)));
            yield return null;
        }

        UnPause();
        onComplete?.Invoke();
    }

    private static void StepSlowMo(float target, float rate, bool bSlowing)
    {
        if (bSlowing)
        {
            SetScale(Clock.TimeScale > target ? Math.Max(LeastDivisor, Clock.TimeScale - ScaleStep(rate)) : target);
        }
        else if (Clock.TimeScale >= m_slowMoOldScale)
        {
            ResumeFromSlowMo();
        }
        else
        {
            SetScale(Clock.TimeScale + ScaleStep(rate));
        }
    }

    private static float ScaleStep(float rate) => rate * Clock.DeltaTime / Math.Max(Clock.TimeScale, LeastDivisor);

    private static void SetScale(float scale) => (Clock.TimeScale, Clock.FixedStep) = (scale, scale * FixedStep);
}
