namespace Brindlemoor.Game;

/// <summary>
/// One column of the board as a slot reel. It covers the column while that is being rebuilt, winds up, blurs, and lands on the
/// column's real gems before it gives way to them.
/// </summary>
public sealed partial class SpinningReel(int column) : Visual
{
    private const int StripLength = 24;
    private const float TopSpeed = 21;
    private const float WindUpSpeed = -3.5f;
    private const float Acceleration = 60;
    private const float StaggerPerColumn = 0.04f;
    private const float LandingTime = 0.3f;

    private readonly Symbol[] strip = new Symbol[StripLength];
    private State state;
    private float age;
    private float speed;

    // In cells. The strip moves down as this grows.
    private float travelled;

    private enum State
    {
        Clear,
        Waiting,
        Spinning,
        Landing,
    }

    public bool IsSpinning => state == State.Spinning;

    private static GameTable.GameContext Table => GameTable.Instance.m_context;

    protected override void OnCreate()
    {
        Table.T_ReelsSpinningProperty.Changed += FollowTable;
        GamePlayer.Instance.m_context.P_InMainMenuProperty.Changed += ShowWaiting;
    }

    protected override void OnStart() => ShowWaiting();

    protected override void OnDestroy()
    {
        Table.T_ReelsSpinningProperty.Changed -= FollowTable;
        GamePlayer.Instance.m_context.P_InMainMenuProperty.Changed -= ShowWaiting;
    }

    protected override void Update()
    {
        // Like the stops themselves, a landing doesn't wait for a pause to end.
        age += state == State.Landing ? Clock.RealDeltaTime : Clock.DeltaTime;
        if (state == State.Spinning && age > 0)
        {
            speed = Math.Min(WindUpSpeed + (Acceleration * age), TopSpeed);
            travelled = Maths.Repeat(travelled + (speed * Clock.DeltaTime), StripLength);
        }
        else if (state == State.Landing)
        {
            travelled = Overshoot(age);
            state = age < LandingTime ? state : State.Clear;
        }
    }

    // A stiff spring: it is past the mark within a few frames, in time with the thump, and at rest by the end of the landing.
    private static float Overshoot(float seconds) => -1.3f * MathF.Exp(-11 * seconds) * MathF.Cos(26.2f * seconds);

    private void FollowTable()
    {
        var shouldSpin = column < Table.TableWidth && column >= Table.TableWidth - Table.T_ReelsSpinning;
        if (shouldSpin == IsSpinning)
        {
            return;
        }

        if (state != State.Waiting)
        {
            LoadStrip(fromBoard: true);
        }

        (state, age, speed, travelled) = shouldSpin
            ? (State.Spinning, -column * StaggerPerColumn, 0f, 0f)
            : (State.Landing, 0f, 0f, Overshoot(0));
    }

    // A board shows no pieces until its first spin, so the reels stand in for them when a table is entered.
    private void ShowWaiting()
    {
        if (!Table.IsPlaying)
        {
            LoadStrip(fromBoard: false);
            (state, speed, travelled) = (State.Waiting, 0, 0);
        }
    }
}
