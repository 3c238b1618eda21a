namespace Brindlemoor.Engine;

/// <summary>
/// Decides for a host, frame by frame, whether the frame's picture is worth showing. Every frame still
/// runs the engine's whole order, so clocks, routines and input keep their times; what is saved is the drawing, which is
/// nearly all of a frame's cost. A picture that matches the one on screen isn't shown, and animation that nobody has touched
/// for a while is shown at a gentler rate.
/// </summary>
public sealed class FramePacer
{
    /// <summary>
    /// How long after the last input each gentler rate begins. The lobby's and the board's ambient motion drifts by a fraction
    /// of a pixel a frame, so even the slowest rate still moves it smoothly.
    /// </summary>
    public static readonly (TimeSpan After, int Rate)[] Slowdowns = [(TimeSpan.FromSeconds(5), 30), (TimeSpan.FromSeconds(20), 15)];

    private DrawList shown = new();
    private long shownRevisions;
    private bool mustShow = true;
    private TimeSpan lastInput;
    private TimeSpan nextFrame;

    /// <summary>Where the host draws the frame's picture before asking whether to show it.</summary>
    public DrawList Next { get; private set; } = new();

    /// <summary>The picture on screen.</summary>
    public DrawList Shown => shown;


    /// <summary>The screen's contents were lost or resized: the next picture is shown whatever it holds.</summary>
    public void Repaint() => mustShow = true;

    /// <summary>Input arrived this frame, or the game shows something to be watched: the full rate is back at once.</summary>
    public void KeepFullRate(TimeSpan now) => (lastInput, nextFrame) = (now, now);

    /// <summary>True when <see cref="Next"/> differs from what is on screen; it then becomes <see cref="Shown"/>.</summary>
    public bool TakePicture(TimeSpan now)
    {
        var revisions = Next.Revisions;
        if (!mustShow && revisions == shownRevisions && Next.Matches(shown))
        {
            return false;
        }

        if (now < nextFrame && !mustShow)
        {
            return false;
        }

        (shown, Next, shownRevisions, mustShow) = (Next, shown, revisions, false);
        nextFrame = now + Interval(now - lastInput);
        return true;
    }

    /// <summary>A little short of the rate's own interval, so that frames that come a shade early don't halve it again.</summary>
    private static TimeSpan Interval(TimeSpan untouched)
    {
        var rate = 0;
        foreach (var (after, slower) in Slowdowns)
        {
            rate = untouched >= after ? slower : rate;
        }

        return rate == 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(0.75 / rate);
    }
}
