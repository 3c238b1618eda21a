namespace Brindlemoor.Game;

/// <summary>Real time for what must move while the game stands still, and a pause that several holders can share.</summary>
public static partial class VOQTime
{
    private const float FirstDeltaTime = 1f / 30;

    private static int m_pauseCount;
    private static float m_cachedTimeScale;
    private static int? m_frameCounter;
    private static double m_lastTimeStamp;
    private static float m_realDT = FirstDeltaTime;

    /// <summary>Real seconds a frame has taken, on average, since this was last read.</summary>
    public static float RealDeltaTime
    {
        get
        {
            if (m_frameCounter == Clock.Frame)
            {
                return m_realDT;
            }

            var now = Clock.RealTime;
            if (m_frameCounter is { } lastFrame)
            {
                m_realDT = (float)(now - m_lastTimeStamp) / (Clock.Frame - lastFrame);
            }

            (m_lastTimeStamp, m_frameCounter) = (now, Clock.Frame);
            return m_realDT;
        }
    }

    /// <summary>While paused, this is the scale that the last release returns to.</summary>
    [TestsOnly]
    public static float TimeScale
    {
        set
        {
            if (IsPaused())
            {
                m_cachedTimeScale = value;
            }
            else
            {
                Clock.TimeScale = value;
            }
        }
    }

    /// <summary>Unaffected by changes of the device's clock.</summary>
    [Dormant]
    public static float realtimeSinceStartup => (float)Clock.RealTime;

    public static float RealDeltaTimeCapped(float fpsCap) => Math.Min(RealDeltaTime, 1 / fpsCap);

    public static bool IsPaused() => m_pauseCount > 0;

    public static void Pause()
    {
        if (m_pauseCount++ == 0)
        {
            m_cachedTimeScale = Clock.TimeScale;
            Clock.TimeScale = 0;
        }
    }

    public static void UnPause()
    {
        if (IsPaused() && --m_pauseCount == 0)
        {
            Clock.TimeScale = m_cachedTimeScale;
        }
    }

    [Dormant]
    public static void ResetTimeScale() => (m_pauseCount, Clock.TimeScale) = (0, 1);

    /// <summary>The wait ends, without its callback, when the component's object does.</summary>
    public static Routine WaitForRealtimeSeconds(Component script, float sec, Action? onComplete = null) =>
        script.StartRoutine(IWaitForRealtimeSeconds(sec, onComplete));

    /// <summary>A wait of zero or less is over in its first step.</summary>
    public static IEnumerator IWaitForRealtimeSeconds(float sec, Action? onComplete = null)
    {
        if (sec > 0)
        {
            yield return Wait.RealSeconds(sec);
        }

        onComplete?.Invoke();
    }

    [Dormant]
    public static IEnumerator Delay(float sec) => IWaitForRealtimeSeconds(sec);
}
