namespace Brindlemoor.Engine;

/// <summary>
/// Decides for a host, frame by frame, whether the frame's picture is worth showing and how long to rest before the next.
/// A picture that matches the one on screen isn't shown, and animation that nobody has touched for a while is shown, and
/// run, at a gentler rate. Once nothing on screen changes the frames come only as often as something could change
/// unseen: when a routine's wait ends, or a few times a second for whatever polls.
/// </summary>
public sealed class FramePacer
{
    /// <summary>
    /// How long after the last input each gentler rate begins. The lobby's and the board's ambient motion drifts by a fraction
    /// of a pixel a frame, so even the slowest rate still moves it smoothly. Only decoration slows: while a
    /// <see cref="Guidance"/> is drawn the full rate holds.
    /// </summary>
    public static readonly (TimeSpan After, int Rate)[] Slowdowns = [(TimeSpan.FromSeconds(5), 30), (TimeSpan.FromSeconds(20), 15)];

    /// <summary>How long nobody must touch the game before its decorative motion holds still.</summary>
    public static readonly TimeSpan RestAfter = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The longest rest while nothing changes. What polls every frame, such as a countdown's text or a server's answer, is
    /// seen at most this late; input and the routines' timed waits don't wait for it.
    /// </summary>
    public static readonly TimeSpan StillRest = TimeSpan.FromSeconds(0.1);

    /// <summary>
    /// Frames keep their rate this long after input or a changed picture, so that what a press sets going a frame or two
    /// later, or a motion that pauses for a moment, starts on time.
    /// </summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(0.5);

    private DrawList shown = new();
    private long shownRevisions;
    private bool mustShow = true;
    private TimeSpan lastInput;
    private TimeSpan lastChange;
    private TimeSpan nextPicture;

    /// <summary>Where the host draws the frame's picture before asking whether to show it.</summary>
    public DrawList Next { get; private set; } = new();

    /// <summary>The picture on screen.</summary>
    public DrawList Shown => shown;

    /// <summary>The screen's contents were lost or resized: the next picture is shown whatever it holds.</summary>
    public void Repaint() => mustShow = true;

    /// <summary>Input arrived this frame, or the game shows something to be watched: the full rate is back at once.</summary>
    public void KeepFullRate(TimeSpan now) => (lastInput, nextPicture) = (now, now);

    /// <summary>Whether nobody has touched the game for so long that its decoration may hold still; see <see cref="App.IsAtRest"/>.</summary>
    public bool IsAtRest(TimeSpan now) => now - lastInput >= RestAfter;

    /// <summary>True when <see cref="Next"/> differs from what is on screen; it then becomes <see cref="Shown"/>.</summary>
    public bool TakePicture(TimeSpan now)
    {
        var revisions = Next.Revisions;
        if (!mustShow && revisions == shownRevisions && Next.Matches(shown))
        {
            return false;
        }

        lastChange = now;
        if (now < nextPicture && !mustShow)
        {
            return false;
        }

        (shown, Next, shownRevisions, mustShow) = (Next, shown, revisions, false);
        nextPicture = now + TimeSpan.FromSeconds(0.75 / Rate(now - lastInput, int.MaxValue));
        return true;
    }

    /// <summary>
    /// How long after the start of a frame the next should start. <paramref name="timer"/> is how long until the first timed
    /// wait ends; a frame is never sooner than the target rate allows. A window that nobody can see shows no pictures, so
    /// only input, a show or a timer speeds its frames.
    /// </summary>
    public TimeSpan Interval(TimeSpan frameStart, TimeSpan timer, bool seen = true)
    {
        var fullRate = Math.Max(App.TargetFrameRate, 1);
        var frame = TimeSpan.FromSeconds(1.0 / fullRate);
        if (Input.HasQueuedEvents || (seen && mustShow))
        {
            return frame;
        }

        if (frameStart - Max(lastInput, lastChange) < Grace)
        {
            return TimeSpan.FromSeconds(1.0 / Rate(frameStart - lastInput, fullRate));
        }

        return Max(frame, timer < StillRest ? timer : StillRest);
    }

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    private static int Rate(TimeSpan untouched, int fullRate)
    {
        var rate = fullRate;
        if (Guidance.IsAnyDrawn)
        {
            return rate;
        }

        foreach (var (after, slower) in Slowdowns)
        {
            rate = untouched >= after ? Math.Min(slower, fullRate) : rate;
        }

        return rate;
    }
}
