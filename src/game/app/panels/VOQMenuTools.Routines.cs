/*
 * Provides timed routines that fade a panel or count a number up or down. They run on the time
 * that is left, from the total down to 0, and write the exact end value after the loop. A total of
 * 0 therefore skips the animation and goes straight to the result. Both CountUpNum versions share
 * CountDown, which handles the ticking sound and the early exit.
 */
namespace Brindlemoor.Game;

public partial class VOQMenuTools
{
    private const int CountUpSlowestRate = 30;
    private const float CountUpTickSeconds = 0.2f;

    public static IEnumerator FadePanel(
        Node menuPanel, bool fadeIn, float totalTime, Action? transitionEndDelegate, bool bStopAllOthers)
    {
        // Without a Panel component the routine ends here, and transitionEndDelegate is not
        // called.
        if (menuPanel.Get<Panel>() is not { } panel)
        {
            yield break;
        }

        if (bStopAllOthers)
        {
            panel.StopAllRoutines();
        }

        var (start, end) = fadeIn ? (0f, 1f) : (1f, 0f);
        for (var t = totalTime; t > 0; t -= VOQTime.RealDeltaTime)
        {
            // The end comes first because the share counts down: fading in over 1 second, with
            // 0.25 left, gives an alpha of 0.75.
            panel.Alpha = Maths.Lerp(end, start, t / totalTime);
            yield return null;
        }

        panel.Alpha = end;
        transitionEndDelegate?.Invoke();
    }

    public static IEnumerator CountUpNum(
        Property<long> scoreProperty, long startingScore, long targetScore, float totalTime, bool playSound, bool allowClickThrough)
    {
        yield return CountDown(totalTime, playSound, allowClickThrough, left =>
            scoreProperty.Value = startingScore + (long)((1 - left) * (targetScore - startingScore)));
        // Gives the exact target after a rounded last step or a count that was skipped. From 100
        // to 200, the step with a quarter of the time left shows 175.
        scoreProperty.Value = targetScore;
    }

    public static IEnumerator CountUpNum(
        Property<int> scoreProperty, int startingScore, int targetScore, float totalTime, bool playSound, bool allowClickThrough)
    {
        // Works back from the target, and converts to float before subtracting so that two
        // far-apart values can't overflow an int.
        yield return CountDown(totalTime, playSound, allowClickThrough, left =>
            scoreProperty.Value = (int)(targetScore + (((float)startingScore - targetScore) * left)));
        scoreProperty.Value = targetScore;
    }

    /// <summary>Reports the share of the time that is left, frame by frame. A slow device stretches the count.</summary>
    private static IEnumerator CountDown(float totalTime, bool playSound, bool allowClickThrough, Action<float> show)
    {
        // Starts at the full time, so the first tick sounds on the first frame; the next is due
        // 0.2 seconds later. A frame plays at most one.
        var nextTick = totalTime;
        for (var t = totalTime; t > 0; t -= VOQTime.RealDeltaTimeCapped(CountUpSlowestRate))
        {
            if (playSound && t <= nextTick)
            {
                nextTick -= CountUpTickSeconds;
                UiSound.Play("count_tick");
            }

            show(Maths.Clamp01(t / totalTime));
            yield return null;
            // Asked after the frame has passed, so at least one value shows before a touch or key
            // ends the count. The caller then jumps to the target.
            if (allowClickThrough && (Input.TouchCount > 0 || Input.Game.KeyPressed != Key.None))
            {
                yield break;
            }
        }
    }
}
