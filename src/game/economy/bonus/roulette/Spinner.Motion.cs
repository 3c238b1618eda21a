namespace Brindlemoor.Game;

public sealed partial class Spinner
{
    private const float FullTurn = 360;
    private const float StopperRelaxStep = 3;

    /// <summary>A peg's reach against the stopper, in degrees. The wheel is drawn this far ahead of its logical angle.</summary>
    public float m_epsilon = 9;

    /// <summary>The flapper. Its pivot and the rim marker are measured from the wheel, so all three share a parent.</summary>
    public Node m_stopper = null!;
    public Node m_wheelEdge = null!;

    // The distances from the wheel's centre to the pegs and to the stopper's pivot.
    private float s1 = -1;
    private float s2 = -1;

    private bool m_updateCurrentSlice;
    private bool lastHitStopper;
    private bool brushingBack;

    /// <summary>The slice under the pointer; the wheel clicks when it changes.</summary>
    public int CurrentPieIndex
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                AudioPlayer.Instance.playSound(PlayFx.WHEEL_CLICK);
            }
        }
    }

    private float LogicalAngle => Maths.Repeat(Node.Rotation - m_epsilon, FullTurn);

    public PieContext? CurrentPie()
    {
        var slices = m_context.PieCollection;
        for (var step = 0; step < slices.Count; step++)
        {
            var index = (CurrentPieIndex + step) % slices.Count;
            if (slices[index].Contains(LogicalAngle) || step == slices.Count - 1)
            {
                CurrentPieIndex = index;
                slices.Select(index);
                break;
            }
        }

        return slices.SelectedItem;
    }

    public void SetWheelRotation(float rot)
    {
        Node.Rotation = Maths.Repeat(rot, FullTurn) + m_epsilon;
        SetStopperRotation();
    }

    /// <summary>Lets the stopper fall back toward rest, unless a peg is holding it aside.</summary>
    public void SetStopperRotation()
    {
        if (s1 < 0 || s2 < 0)
        {
            s1 = m_wheelEdge.LocalPosition.Y - Node.LocalPosition.Y;
            s2 = m_stopper.LocalPosition.Y - Node.LocalPosition.Y;
        }

        var pastPeg = Maths.Repeat(Node.Rotation, FullTurn / Math.Max(1, m_context.PieCollection.Count));
        var touching = pastPeg <= m_epsilon;

        // A fast wheel can skip the moment of release, so it is shown once after every contact.
        if (!touching && lastHitStopper && !brushingBack)
        {
            pastPeg = m_epsilon;
        }

        lastHitStopper = touching;
        var angle = Math.Min(MathF.IEEERemainder(m_stopper.Rotation, FullTurn) + StopperRelaxStep, 0);
        m_stopper.Rotation = pastPeg <= m_epsilon ? Math.Min(angle, -DeflectionBy(pastPeg)) : angle;
    }

    protected override void Update()
    {
        if (m_updateCurrentSlice)
        {
            CurrentPie();
        }
    }

    /// <summary>The angle at the stopper's pivot between the centre line and a peg that many degrees past it.</summary>
    private float DeflectionBy(float pegAngle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(pegAngle));
        var pivotToPeg = MathF.Sqrt((s1 * s1) + (s2 * s2) - (2 * s1 * s2 * cos));
        return pivotToPeg > 0 ? float.RadiansToDegrees(MathF.Asin(Maths.Clamp01(sin * s1 / pivotToPeg))) : 0;
    }

    /// <summary>A cubic whose speed and deceleration both reach 0 inside the slice; then any brush back off the next peg.</summary>
    private IEnumerator TurnTo(PieContext slice)
    {
        slice.GetAngle(m_epsilon, out var stop, out var brushBack);
        var start = LogicalAngle;
        var span = stop + (FullTurn * m_rotationsAfterStop) - start;
        yield return Turn(start, span, 3 * span / m_rotSpeed, t => 1 - MathF.Pow(1 - t, 3));
        if (brushBack <= 0)
        {
            yield break;
        }

        var deceleration = m_rotSpeed * m_rotSpeed / (2 * span);
        var halfTime = MathF.Sqrt(Math.Abs(brushBack / deceleration));
        brushingBack = true;
        yield return Turn(stop, -brushBack / 2, halfTime, t => t * t);
        yield return Turn(stop - (brushBack / 2), -brushBack / 2, halfTime, t => t * (2 - t));
    }

    private IEnumerator Turn(float from, float by, float seconds, Func<float, float> progress)
    {
        for (var time = 0f; time < seconds;)
        {
            time += Clock.DeltaTime;
            SetWheelRotation(from + (by * progress(Math.Min(time / seconds, 1))));
            yield return null;
        }

        SetWheelRotation(from + by);
    }
}
