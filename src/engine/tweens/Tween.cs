/*
 * Keeps running tweens in one static list, which AdvanceAll steps and then clears of finished
 * ones. A factory method creates a tween, which joins the list at once, and chained calls set its
 * ease, delay or repeat. Each step turns elapsed time into progress, eases it and passes it to the
 * function that begin returned.
 */
namespace Brindlemoor.Engine;

/// <summary>A fire-and-forget change over time. It belongs to a node and ends when that node is destroyed.</summary>
public sealed partial class Tween
{
    private static readonly List<Tween> Running = [];
    private static int lastId;

    private readonly Node owner;
    private readonly float duration;
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Action? completed;
    private Ease ease;
    private Repeat repeat;
    private bool realTime;
    private float elapsed;

    // Start values are read when the tween begins to move, which a delay puts off.
    private Tween(Node owner, float duration, Func<Action<float>> begin)
    {
        (this.owner, this.duration, this.begin) = (owner, duration, begin);
        Running.Add(this);
    }

    [Dormant]
    public static int Count => Running.Count;

    /// <summary>Never 0, so 0 can stand for no tween.</summary>
    public int Id { get; } = ++lastId;

    public bool IsDone { get; private set; }

    public static void Cancel(int id)
    {
        foreach (var tween in Running)
        {
            // Only marks the tween, because a callback may cancel while AdvanceAll is walking the
            // list; removal waits for the end of that pass.
            tween.IsDone |= tween.Id == id;
        }
    }

    public static void CancelAll(Node? node)
    {
        foreach (var tween in Running)
        {
            tween.IsDone |= ReferenceEquals(tween.owner, node);
        }
    }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        // Starts the clock below zero: a delay of 0.5 sets elapsed to -0.5, and Advance does
        // nothing until it reaches 0.
        elapsed = -seconds;
        return this;
    }

    /// <summary>Goes on while game time stands still.</summary>
    public Tween InRealTime(bool real = true)
    {
        realTime = real;
        return this;
    }

    public Tween Repeating(Repeat style)
    {
        repeat = style;
        return this;
    }

    /// <summary>Runs at the end, but not after a cancellation.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public void Cancel() => IsDone = true;

    internal static void AdvanceAll()
    {
        // The count is taken first, so a tween created by a callback in this pass gets its first
        // step in the next.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            try
            {
                Running[i].Advance();
            }
            catch (Exception failure)
            {
                // A tween that throws is dropped, so it can't fail again on each pass or hold up
                // those after it.
                Running[i].Cancel();
                Log.Exception(failure, $"tween on {Running[i].owner}");
            }
        }

        Running.RemoveAll(static tween => tween.IsDone);
    }

    private void Advance()
    {
        IsDone |= owner.IsDestroyed;
        var step = realTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        // The delay runs down in the last test, so time adds up only when the earlier ones let the
        // tween through. A held node pauses its repeating tweens but not those that run once.
        if (IsDone || step == 0 || (repeat != Repeat.Once && owner.IsHeld) || (elapsed += step) < 0)
        {
            return;
        }

        var t = duration > 0 ? elapsed / duration : 1;
        apply ??= begin();
        // Progress may overshoot, say to 1.04, but At gives exactly 1 from there on, so a tween
        // that runs once lands on its end value.
        apply(ease.At(repeat switch { Repeat.Loop => t % 1, Repeat.PingPong => Maths.PingPong(t, 1), _ => t }));
        // IsDone is tested again because the setter just called may have cancelled this tween, and
        // then the completion must not run.
        if (t >= 1 && repeat == Repeat.Once && !IsDone)
        {
            IsDone = true;
            completed?.Invoke();
        }
    }
}
