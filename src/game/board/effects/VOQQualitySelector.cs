/*
 * StartManageQuality switches the component on, and Update then skips some frames and averages the
 * real time of the next ones. An average above the target, or too many very slow frames, lowers
 * the quality level by one and starts a new round with the same frame count and target. An average
 * within the target switches the component off.
 */
namespace Brindlemoor.Game;

/// <summary>Lowers the quality level step by step until frames are fast enough.</summary>
public sealed class VOQQualitySelector : AutoCreatedSingleton<VOQQualitySelector>
{
    [Dormant]
    public const float kBigDiffThreshold = 1.5f;

    private const float kThrowOutThreshold = 1f / 12;
    private const int kMaxTossedFrames = 10;
    private const int FramesToSkipAfterChange = 3;

    /// <summary>Negative while frames are still being skipped.</summary>
    private int m_frameCount;

    private int m_targetFrameCount;
    private int m_tossedFrames;
    private float m_totDT;
    private float m_targetMaxDT;

    public void StartManageQuality(int frameSkip, int howManyFrames, float targetDT)
    {
        // With this preference at 1 no new round starts, and a component that is off stays off.
        if (Services.Preferences.GetInt("CustomQual", 0) == 1)
        {
            return;
        }

        (m_totDT, m_tossedFrames) = (0, 0);
        (m_frameCount, m_targetFrameCount, m_targetMaxDT) = (-frameSkip, howManyFrames, targetDT);
        Enabled = true;
    }

    public void Downgrade()
    {
        OnscreenLog.Log("QualitySelector: Downgrade " + App.QualityLevel.ToStringInvariant());
        if (App.QualityLevel > 0)
        {
            App.QualityLevel--;
            StartManageQuality(FramesToSkipAfterChange, m_targetFrameCount, m_targetMaxDT);
        }
        else
        {
            // There is nothing left to lower; this holds the measurement off for good.
            VOQMetroBridge._bMetroNeedsCursor++;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Enabled = false;
    }

    protected override void Update()
    {
        if (Clock.TimeScale == 0 || VOQMetroBridge.NeedsCursor)
        {
            return;
        }

        // A frameSkip of 3 starts the count at -3, so three frames pass before measuring begins at
        // 0.
        if (m_frameCount < 0)
        {
            m_frameCount++;
        }
        else if (Clock.RealDeltaTime <= kThrowOutThreshold)
        {
            Measure(Clock.RealDeltaTime);
        }
        else if (++m_tossedFrames > kMaxTossedFrames)
        {
            // Slow frames add up over the round, in a row or not: the eleventh one longer than
            // 1/12 second gets here.
            Downgrade();
        }
    }

    private void Measure(float frameTime)
    {
        m_totDT += frameTime;
        if (++m_frameCount < m_targetFrameCount)
        {
            return;
        }

        // Sixty frames taking 1.5 seconds average 0.025; against a target of 0.02 the component
        // stays on and downgrades.
        Enabled = m_totDT / m_frameCount > m_targetMaxDT;
        if (Enabled)
        {
            Downgrade();
        }
    }
}
