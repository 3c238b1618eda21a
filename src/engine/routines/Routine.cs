namespace Brindlemoor.Engine;

/// <summary>A running iterator. Another routine yields it to wait for its end.</summary>
public sealed class Routine
{
    internal static readonly Routine Finished = new(null!, null!, null) { IsDone = true };

    // Frame times are sums of floats: without this a wait of exactly n frames would often take n + 1.
    private const double Tolerance = 1e-5;

    private readonly Component owner;
    private IEnumerator steps;
    private Stack<IEnumerator>? callers;
    private List<Routine>? waiters;
    private Routine? awaited;
    private Wait? sleep;
    private double wakeTime;
    private int lastFrame;

    internal Routine(Component owner, IEnumerator steps, string? name) => (this.owner, this.steps, Name) = (owner, steps, name);

    public string? Name { get; }

    public bool IsDone { get; private set; }

    internal bool IsDue => !IsDone && lastFrame != Clock.Frame
        && awaited is null or { IsDone: true }
        && (sleep is null || Now(sleep) + Tolerance >= wakeTime);

    /// <summary>Real seconds until a timed wait ends; infinite for one that waits for a frame or for another routine.</summary>
    internal double SecondsToWake
    {
        get
        {
            if (IsDone || sleep is null || awaited is { IsDone: false })
            {
                return double.PositiveInfinity;
            }

            var left = wakeTime - Now(sleep);
            return sleep.RealTime ? left : Clock.TimeScale > 0 ? left / Clock.TimeScale : double.PositiveInfinity;
        }
    }

    /// <summary>Ends the routine; in mid-step it runs on to its next yield. Those waiting for it go on at their next turn.</summary>
    public void Stop()
    {
        if (!IsDone)
        {
            IsDone = true;
            owner.Forget(this);
        }
    }

    internal void Step()
    {
        (lastFrame, sleep, awaited) = (Clock.Frame, null, null);
        try
        {
            if (Advance() || IsDone)
            {
                return;
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure, $"{Name ?? steps.GetType().Name} on {owner}");
        }

        Stop();
        for (var i = 0; i < waiters?.Count; i++)
        {
            if (!waiters[i].IsDone)
            {
                waiters[i].Step();
            }
        }
    }

    private static double Now(Wait wait) => wait.RealTime ? Clock.RealTime : Clock.Time;

    /// <summary>Runs up to the next wait; false when the routine has run out.</summary>
    private bool Advance()
    {
        while (!IsDone)
        {
            if (!steps.MoveNext())
            {
                if (callers is not { Count: > 0 })
                {
                    return false;
                }

                steps = callers.Pop();
                continue;
            }

            switch (steps.Current)
            {
                case IEnumerator inner:
                    (callers ??= new()).Push(steps);
                    steps = inner;
                    continue;
                case Wait wait:
                    (sleep, wakeTime) = (wait, Now(wait) + wait.Duration);
                    break;
                case Routine { IsDone: false } other:
                    awaited = other;
                    (other.waiters ??= []).Add(this);
                    break;
            }

            break;
        }

        return true;
    }
}
