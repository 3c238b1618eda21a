namespace Brindlemoor.Engine;

/// <summary>
/// A widget's own animation between two authored states, played forward or in reverse. It plays while it is enabled and
/// disables itself at the end, so one that should wait for its cue is built with <c>Enabled = false</c>.
/// </summary>
public abstract class Tweener : Component
{
    private float direction = 1;
    private float waited;

    public event Action? Finished;

    public float Duration { get; set; } = 0.3f;

    /// <summary>A wait before it leaves its start state.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; }

    /// <summary>Replaces <see cref="Ease"/> when set.</summary>
    public KeyCurve? Curve { get; set; }

    public Repeat Repeat { get; set; }

    public bool RealTime { get; set; } = true;

    /// <summary>Plays from the start again each time its node is shown.</summary>
    public bool ReplayOnShow { get; set; }

    /// <summary>How far it is, from 0 (start state) to 1 (end state).</summary>
    public float Factor { get; private set; }

    public bool IsForward => direction > 0;

    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    public void Play(bool forward) => (direction, Enabled) = (forward ? 1 : -1, true);

    /// <summary>Jumps to where the current direction begins.</summary>
    public void ResetToBeginning()
    {
        waited = 0;
        Sample(IsForward ? 0 : 1);
    }

    public void Restart()
    {
        PlayForward();
        ResetToBeginning();
    }

    public void Sample(float factor)
    {
        Factor = Maths.Clamp01(factor);
        Apply(Curve?.Evaluate(Factor) ?? Ease.At(Factor));
    }

    protected abstract void Apply(float t);

    protected override void OnEnable()
    {
        if (ReplayOnShow)
        {
            ResetToBeginning();
        }
    }

    protected override void OnStart() => Sample(Factor);

    protected override void Update()
    {
        if (Repeat != Repeat.Once && Node.IsHeld)
        {
            return;
        }

        var step = RealTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        if (IsForward && Factor == 0 && (waited += step) < Delay)
        {
            return;
        }

        var next = Factor + (direction * (Duration > 0 ? step / Duration : 1));
        var atEnd = IsForward ? next >= 1 : next <= 0;
        if (atEnd && Repeat == Repeat.Loop)
        {
            next = Maths.Repeat(next, 1);
        }
        else if (atEnd && Repeat == Repeat.PingPong)
        {
            (next, direction) = (Maths.PingPong(next, 1), -direction);
        }
        else if (atEnd && ReplayOnShow && Factor == Maths.Clamp01(next))
        {
            // It has to stay enabled to hear of the next showing.
            return;
        }

        Sample(next);
        if (atEnd && Repeat == Repeat.Once)
        {
            (waited, Enabled) = (0, ReplayOnShow);
            Finished?.Invoke();
        }
    }
}
